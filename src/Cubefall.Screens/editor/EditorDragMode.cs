namespace Cubefall.Editor;

/// <summary>What a drag with the board card does.</summary>
public enum EditorDragMode
{
    none = 0,
    add = 1,
    delete = 2,
}
