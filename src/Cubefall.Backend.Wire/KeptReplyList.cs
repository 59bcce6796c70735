namespace Cubefall.Backend.Wire;

/// <summary>A value whose reply form is written once and kept, then written again as the same bytes.</summary>
internal interface IKeptReplyForm
{
    byte[]? Bytes { get; set; }
}

/// <summary>
/// A list answered many times as it is (a kept ranking): the first reply that holds it writes its wire form, the
/// next ones copy those bytes. It is not changed once answered.
/// </summary>
public sealed class KeptReplyList<T>(IEnumerable<T> items) : List<T>(items), IKeptReplyForm
{
    private volatile byte[]? _bytes;

    byte[]? IKeptReplyForm.Bytes
    {
        get => _bytes;
        set => _bytes = value;
    }
}
