using Cubefall.Backend.Wire;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>
/// Record shapes the game's own endpoints hold only some of, written and read by the wire codec: value-type values
/// beside texts, a value its record inherits, an init-only property outside the constructor, a tail that may be
/// absent, and a list of an abstract entry whose rows are two records.
/// </summary>
public sealed class WireShapeTests
{
    public abstract record Row(string Id);

    public sealed record Scored(string Id, long Score, bool Top) : Row(Id);

    public sealed record Named(string Id, string? Name) : Row(Id);

    public sealed record Odd(int Count, long At, bool On, string Name, Scored Best, IReadOnlyList<int> Keys, [WireTail] string? Note)
        : IWireRequest<OddReply>
    {
        public static string Route => "test/odd";

        // Not a constructor value, so not on the wire.
        public int Local { get; init; } = 7;
    }

    public sealed record OddReply(IReadOnlyList<Row> Rows, int Total, bool More);

    private static readonly byte[] True = [0xc3], False = [0xc2];

    private static byte[] Cat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    public static TheoryData<string, Odd, byte[]> Requests => new()
    {
        { "every value", new Odd(-3, 1_700_000_000_000L, true, "n", new Scored("s", 42, false), [1, 2], "hi"),
            Cat(Req(-3, 1_700_000_000_000L), True, Req("n", new Arr(3), "s", 42L), False, Req(new Arr(2), 1, 2, "hi")) },
        { "no tail", new Odd(0, 0, false, "", new Scored("", 0, true), [], null),
            Cat(Req(0, 0L), False, Req("", new Arr(3), "", 0L), True, Req(new Arr(0))) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_goes_as_its_values_and_reads_back_as_them(string name, Odd request, byte[] bytes)
    {
        Assert.Equal(Hex(bytes), Hex(WireBody.Encode(request with { Local = 99 })));
        var read = WireBody.Read<Odd>(bytes);
        Assert.Equal((request.Count, request.At, request.On, request.Name, request.Best, request.Note), (read.Count, read.At, read.On, read.Name, read.Best, read.Note));
        Assert.Equal(request.Keys, read.Keys);
        Assert.True(read.Local == 7, name);
    }

    [Fact]
    public void A_reply_writes_each_row_as_the_record_it_is_and_numbers_in_their_smallest_form()
    {
        var reply = new OddReply([new Scored("a", 5, true), new Named("b", null), new Named("c", "C")], 300, false);

        var bytes = WireBody.EncodeReply(new Reply<OddReply>(200, reply));

        Assert.Equal(Hex(Wire.Reply(200, A(A("a", 5L, true), A("b", null), A("c", "C")), 300, false)), Hex(bytes));
    }

    [Fact]
    public void A_value_of_the_wrong_form_is_refused_with_its_path()
    {
        // Best.Score holds a text where a long belongs.
        var bytes = Cat(Req(1, 2L), True, Req("n", new Arr(3), "s", "x"));

        var e = Assert.Throws<WireFormatException>(() => WireBody.Read<Odd>(bytes));

        Assert.Contains("Best.Score", e.Message);
    }
}
