using Cubefall.Level;

namespace Cubefall.Board;

public sealed partial class GamePlay
{
    private static readonly DropItemInfo DefaultDrop = new(EItemType.cube, EColorType.yellow, 1, 0);

    /// <summary>
    /// An entry of the drop list: during the opening moves one of the first three entries evenly, later by
    /// weight. With <paramref name="cubePartOnly"/> both draws stay within the entries up to the last cube
    /// entry, and an empty cube part answers the yellow cube. The entry is shared: read it, do not change it.
    /// </summary>
    public DropItemInfo PickDropItem(bool cubePartOnly)
    {
        var s = Status;
        int count = cubePartOnly ? CubePartLength() : mDropList.Count;
        if (count == 0) return DefaultDrop;
        if (s.openingMoves >= 1 && s.movesUsed <= s.openingMoves)
            return mDropList[Random.Range(0, Math.Min(count, 3))];
        int total = cubePartOnly ? s.cubeDropWeightTotal : s.dropWeightTotal;
        int b = Random.Range(0, total + 1);
        for (int i = 0; i < count; i++)
            if (mDropList[i].weight >= b) return mDropList[i];
        return DefaultDrop;
    }

    private int CubePartLength()
    {
        for (int i = mDropList.Count - 1; i >= 0; i--)
            if (mDropList[i].itemType == EItemType.cube) return i + 1;
        return 0;
    }
}
