using System.Buffers;
using MessagePack;

namespace Cubefall.Backend.StandIn.Wire;

/// <summary>
/// Reads a request body by position: the values stand one after the other with no enclosing array and no names.
/// A request never carries nil; a value of the wrong type, a body that ends early or one with bytes left over
/// is a bad request.
/// </summary>
public ref struct RequestReader
{
    /// <summary>More list elements than any request of the game sends.</summary>
    public const int MaxListLength = 10_000;

    private MessagePackReader _reader;

    public RequestReader(byte[] body) => _reader = new MessagePackReader(new ReadOnlySequence<byte>(body));

    public string Str()
    {
        try
        {
            if (_reader.NextMessagePackType != MessagePackType.String) throw new BadRequestException($"a text was expected, found {_reader.NextMessagePackType}");
            return _reader.ReadString() ?? throw new BadRequestException("a nil text");
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException) { throw Bad(e); }
    }

    public int Int()
    {
        try
        {
            if (_reader.NextMessagePackType != MessagePackType.Integer) throw new BadRequestException($"an integer was expected, found {_reader.NextMessagePackType}");
            return _reader.ReadInt32();
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException) { throw Bad(e); }
    }

    public long Long()
    {
        try
        {
            if (_reader.NextMessagePackType != MessagePackType.Integer) throw new BadRequestException($"an integer was expected, found {_reader.NextMessagePackType}");
            return _reader.ReadInt64();
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException) { throw Bad(e); }
    }

    /// <summary>An array header, checked against what a request may hold.</summary>
    public int ListHeader()
    {
        try
        {
            if (_reader.NextMessagePackType != MessagePackType.Array) throw new BadRequestException($"a list was expected, found {_reader.NextMessagePackType}");
            int n = _reader.ReadArrayHeader();
            return n <= MaxListLength ? n : throw new BadRequestException($"a list of {n} elements");
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException) { throw Bad(e); }
    }

    public List<int> IntList()
    {
        int n = ListHeader();
        var list = new List<int>(n);
        for (int i = 0; i < n; i++) list.Add(Int());
        return list;
    }

    /// <summary>The end of the body: anything left means the sender wrote another layout.</summary>
    public void End()
    {
        if (!_reader.End) throw new BadRequestException("bytes left after the last value");
    }

    private static BadRequestException Bad(Exception e) => e as BadRequestException ?? new BadRequestException(e.Message);
}
