/*
 * Shows one prize item and flies it from the egg to its place in the row. Setup stores the index
 * and count, fills in the picture and number, then calls PlayFlyIn, which lays three curve points
 * in _path and starts the Fly routine that moves along them. LandingX needs both index and count,
 * so Setup stores them before the flight begins.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>One prize item of the egg window: it leaps out of the egg and lands in the row.</summary>
public sealed class MotherDayCopyGetPrizeElement : Behaviour
{
    public const float FlySeconds = 0.25f;
    /// <summary>
    /// Centres 160 apart and even about zero, so the row is balanced around the middle.
    /// </summary>
    private static readonly float[] FourInRow = { -240, -80, 80, 240 };

    public Image? mIcon;
    public Text? mTextNum;

    private readonly Vector3[] _path = new Vector3[3];
    private float _elapsed;

    public int Index { get; private set; }
    public int Count { get; private set; }
    public float TargetX => _path[2].X;

    public void Setup(CopyPrizeItems.Item item, int index, int count)
    {
        Index = index;
        Count = count;
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(item.Icon);
        if (mTextNum.IsAlive())
        {
            mTextNum!.Value = CopyPrizeItems.EggText(item);
            if (LanguageManager.GetInstance().GetFont() is { } font) mTextNum.Font = font;
        }
        PlayFlyIn();
    }

    /// <summary>Where an item lands: the middle when alone, four across the row when four.</summary>
    public static float LandingX(int index, int count)
    {
        if (count == 1) return 0;
        // An index outside 0 to 3 falls through to the log and the middle, as does a count other
        // than 1 or 4.
        if (count == 4 && index is >= 0 and < 4) return FourInRow[index];
        Log.Dev("副本，获得奖励，数量错误");
        return 0;
    }

    private void PlayFlyIn()
    {
        var start = new Vector3(0, 130, 0);
        Transform.LocalPosition = start;
        _path[0] = start;
        // This point bends the curve upward without being reached: halfway, y is 0.25 * 130 + 0.5
        // * 700 + 0.25 * 220 = 437.5.
        _path[1] = new Vector3(0, 700, 0);
        _path[2] = new Vector3(LandingX(Index, Count), 220, 0);
        Transform.LocalScale = new Vector3(0.5f);
        Transform.DoScale(1f, FlySeconds).SetEase(Ease.OutBack).SetTarget(Transform);
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        _elapsed = 0;
        while (_elapsed < FlySeconds)
        {
            // The cap keeps the curve fraction at 1 or below when a long frame overshoots.
            _elapsed = Math.Min(FlySeconds, _elapsed + Time.DeltaTime);
            Transform.LocalPosition = Core.Motion.BezierTools.GetQuadraticPoint(_elapsed / FlySeconds, _path[0], _path[1], _path[2]);
            yield return null;
        }
        Transform.LocalPosition = _path[2];
    }
}
