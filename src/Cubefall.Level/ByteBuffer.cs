using System.Buffers.Binary;
using System.Text;

namespace Cubefall.Level;

/// <summary>
/// Little-endian binary reader and writer of the game's files. A failed read prints one line to standard output,
/// leaves the read position unchanged and gives 0 or the empty text; callers read on.
/// </summary>
public sealed class ByteBuffer
{
    public const uint DefaultCapacity = 102400;

    private byte[] _data = Array.Empty<byte>();
    private int _length;
    private int _readPos;

    public int Length => _length;
    public int ReadPosition => _readPos;
    public int Remaining => _length - _readPos;

    /// <summary>Wraps the caller's array for reading (not copied).</summary>
    public void SetReadData(byte[] bytes)
    {
        _data = bytes;
        _length = bytes.Length;
        _readPos = 0;
    }

    /// <summary>Allocates a zero-filled write buffer of a fixed capacity; it never grows.</summary>
    public void InitWrite(uint capacity = DefaultCapacity)
    {
        _data = new byte[capacity];
        _length = 0;
        _readPos = 0;
    }

    /// <summary>A copy of the first <see cref="Length"/> bytes.</summary>
    public byte[] ToArray() => _data.AsSpan(0, _length).ToArray();

    public void WriteByte(byte value) => Reserve(1)[0] = value;
    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), value);
    public void WriteUInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);
    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);
    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    /// <summary>Writes the UTF-8 byte count as a ushort, then the bytes. A text longer than 65,535 bytes is refused.</summary>
    public void WriteString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException($"string of {bytes.Length} bytes does not fit a 16-bit length", nameof(text));
        WriteUShort((ushort)bytes.Length);
        bytes.CopyTo(Reserve(bytes.Length));
    }

    public bool ReadByte(out byte value)
    {
        value = 0;
        if (!CanRead(1, "ReadByte error")) return false;
        value = _data[_readPos];
        _readPos += 1;
        return true;
    }

    public bool ReadInt(out int value)
    {
        value = 0;
        if (!CanRead(4, "ReadInt error")) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(Take(4));
        return true;
    }

    public bool ReadUShort(out ushort value)
    {
        value = 0;
        if (!CanRead(2, "ReadUShort error")) return false;
        value = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        return true;
    }

    public bool ReadUInt(out uint value)
    {
        value = 0;
        if (!CanRead(4, "ReadUInt error")) return false;
        value = BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
        return true;
    }

    public bool ReadLong(out long value)
    {
        value = 0;
        if (!CanRead(8, "ReadLong error")) return false;
        value = BinaryPrimitives.ReadInt64LittleEndian(Take(8));
        return true;
    }

    public bool ReadFloat(out float value)
    {
        value = 0;
        if (!CanRead(4, "ReadFloat error")) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return true;
    }

    /// <summary>Reads a ushort byte count and that many UTF-8 bytes. When the bytes are missing the count stays consumed.</summary>
    public bool ReadString(out string text)
    {
        text = "";
        if (!ReadUShort(out ushort n))
        {
            Console.WriteLine("ReadString error 1");
            return false;
        }
        if (!CanRead(n, "ReadString error 2")) return false;
        text = Encoding.UTF8.GetString(Take(n));
        return true;
    }

    private bool CanRead(int width, string errorLine)
    {
        if ((long)_readPos + width <= _length) return true;
        Console.WriteLine(errorLine);
        return false;
    }

    private ReadOnlySpan<byte> Take(int width)
    {
        var span = new ReadOnlySpan<byte>(_data, _readPos, width);
        _readPos += width;
        return span;
    }

    // The span to write the next value into; throws before writing anything when the value does not fit.
    private Span<byte> Reserve(int width)
    {
        if ((long)_length + width > _data.Length)
            throw new ArgumentException($"write of {width} bytes does not fit: {_length} of {_data.Length} bytes used");
        var span = new Span<byte>(_data, _length, width);
        _length += width;
        return span;
    }
}
