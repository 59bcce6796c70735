/*
 * Serialises a LevelFile in one forward pass: goal text, counted cell records, drop text, six
 * integers, then three per-cell layers. No tags are written, so order and width alone tell values
 * apart, and any change here needs the same change in the reader.
 */
namespace Cubefall.Level;

/// <summary>Writes a level file in the layout the reader reads. Each layer array stops after its last non-zero entry.</summary>
public static class LevelFileWriter
{
    public static byte[] Write(LevelFile f)
    {
        var buf = new ByteBuffer();
        buf.InitWrite(ByteBuffer.DefaultCapacity);
        buf.WriteString(f.targetsText);
        buf.WriteInt(f.cells.Count);
        foreach (var c in f.cells)
        {
            buf.WriteInt(c.x);
            buf.WriteInt(c.y);
            buf.WriteByte(c.onBoard);
            buf.WriteByte(c.bubble);
            buf.WriteByte(c.cage);
            buf.WriteInt(c.itemType);
            buf.WriteByte(c.colorType);
            buf.WriteByte(c.count);
            buf.WriteByte(c.size);
            buf.WriteByte(c.dir);
            buf.WriteByte(c.openStatus);
            buf.WriteByte(c.counter);
            buf.WriteByte(c.rocketType);
            buf.WriteByte(c.portalPair);
        }
        buf.WriteString(f.dropText);
        buf.WriteInt(f.moveLimit);
        buf.WriteInt(f.scoreTarget1);
        buf.WriteInt(f.scoreTarget2);
        buf.WriteInt(f.scoreTarget3);
        buf.WriteInt(f.openingMoves);
        buf.WriteInt(f.gravityDir);

        // Each layer is a count followed by values from cell 0 upwards, so an entry belongs to the
        // cell at the same list position. Chains take bytes, grass and chainNet integers.
        int chains = UsedLength(f, c => c.chains);
        buf.WriteInt(chains);
        for (int i = 0; i < chains; i++) buf.WriteByte(f.cells[i].chains);
        int grass = UsedLength(f, c => c.grass);
        buf.WriteInt(grass);
        for (int i = 0; i < grass; i++) buf.WriteInt(f.cells[i].grass);
        int net = UsedLength(f, c => c.chainNet);
        buf.WriteInt(net);
        for (int i = 0; i < net; i++) buf.WriteInt(f.cells[i].chainNet);
        return buf.ToArray();
    }

    /// <summary>
    /// Scans from the end, so zeros between used cells stay: 0, 3, 0, 2, 0 gives 4. An all-zero
    /// layer or empty list gives 0.
    /// </summary>
    private static int UsedLength(LevelFile f, Func<LevelCellInfo, int> layer)
    {
        for (int i = f.cells.Count - 1; i >= 0; i--)
            if (layer(f.cells[i]) != 0) return i + 1;
        return 0;
    }
}
