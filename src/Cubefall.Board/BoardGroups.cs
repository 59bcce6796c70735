namespace Cubefall.Board;

/// <summary>A group of connected elements found by the group labelling.</summary>
public sealed class ElementGroup
{
    public List<int> members;

    public ElementGroup() : this(0) { }

    public ElementGroup(int room) => members = new List<int>(room);
}

/// <summary>The group-labelling entry of a cell.</summary>
public sealed class GroupCell
{
    public int elementId;
    public GroupKey key;
    public int groupIndex = -1;
}
