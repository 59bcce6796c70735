using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// A rack of bowling pins, banded in the element's colour (red bands for none): one pin stands for each hit left,
/// in a triangle of four rows, and the pins go from the front row back.
/// </summary>
public sealed class BowlingElement : SimpleElement
{
    public const int Pins = 10;
    public const float PinUnits = 0.8f;

    public readonly SpriteRenderer[] mPins = new SpriteRenderer[Pins];
    private string? _pinSprite;

    /// <summary>Where pin i stands from the rack's centre: 0 to 3 the back row, 9 the front pin.</summary>
    public static Vector3 PinSeat(int i)
    {
        int row = i < 4 ? 0 : i < 7 ? 1 : i < 9 ? 2 : 3;
        int first = row switch { 0 => 0, 1 => 4, 2 => 7, _ => 9 };
        int inRow = 4 - row;
        float x = (i - first - (inRow - 1) / 2f) * 0.34f;
        // The back rows stand higher and behind the front ones.
        return new Vector3(x, 0.45f - row * 0.3f, 0.001f * (3 - row));
    }

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < Pins; i++)
        {
            var seat = PinSeat(i);
            mPins[i] = ElementParts.Sprite(mSpriteGroup, "pin_" + i, null, PinUnits, 0, seat.X, seat.Y);
            mPins[i].Transform.LocalPosition = seat;
        }
    }

    public static string? PinSprite(EColorType color) => color switch
    {
        EColorType.none => "elem_bowling_pin",
        >= EColorType.yellow and <= EColorType.orange => "elem_bowling_pin_" + Palette.CubeNames[(int)color - 1],
        _ => null,
    };

    protected override void RefreshParts()
    {
        if (mData == null) return;
        ElementParts.Show(mBody, false);
        ShowPins(mPins, mData, ref _pinSprite);
    }

    /// <summary>A pin in the rack's colour for each hit left; <paramref name="shown"/> is the pin picture the pins show now.</summary>
    public static void ShowPins(IReadOnlyList<SpriteRenderer> pins, ElementData e, ref string? shown)
    {
        var sprite = PinSprite(e.colorType);
        if (sprite != shown)
        {
            shown = sprite;
            foreach (var pin in pins) ElementParts.SetSprite(pin, sprite, PinUnits);
        }
        ElementParts.ShowParts(pins, i => sprite != null && i < e.count);
    }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        _pinSprite = null;
    }

    /// <summary>Where pin i stands on the board; zero for a pin the rack does not have.</summary>
    public Vector3 GetPinPosition(int index) => index is >= 0 and < Pins ? mPins[index].Transform.Position : Vector3.Zero;

    public override Vector3 GetPartPosition(int index) => index is >= 0 and < Pins ? InContent(mPins[index].Transform) : Vector3.Zero;
}
