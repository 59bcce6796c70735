using System.Globalization;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>One goal of the HUD's goal list: its icon, the count still to go, and a tick once it is done.</summary>
public sealed class TargetElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;
    public GameObject? mTick;
    /// <summary>A darker copy of the icon behind it, shown for pale icons.</summary>
    public Image? mIconOutline;

    /// <summary>The tint of the outline copy: a deep slate blue, a darker shade of the cream's neighbours.</summary>
    public static readonly Color OutlineTint = new(0.22f, 0.33f, 0.55f, 0.85f);

    /// <summary>Goals whose icon is too pale to stand on the cream goal plate alone.</summary>
    public static bool HasPaleIcon(EItemType kind) => kind is EItemType.bubble;

    private LevelItemRecord? _record;
    private string _iconName = "";

    public LevelItemRecord? Record => _record;

    protected override void Start() => InGameUi.NumberFont(mTextNum);

    public void Refresh(LevelItemRecord record)
    {
        _record = record;
        var icon = Widgets.GoalIcons.SpriteName(record.itemType, record.colorType);
        if (mIcon.IsAlive() && icon != _iconName)
        {
            _iconName = icon;
            mIcon!.Sprite = Sprites.Get(icon);
            bool outlined = HasPaleIcon(record.itemType);
            if (mIconOutline.IsAlive()) mIconOutline!.Sprite = outlined ? mIcon.Sprite : null;
            InGameUi.SetActive(mIconOutline, outlined);
        }
        // The HUD's booster dimming tints every image and then whitens them again; the outline keeps its own shade.
        if (mIconOutline is { GameObject.ActiveSelf: true } && GamePlay.mGameStatus.propMode == PropMode.none) mIconOutline.Color = OutlineTint;
        // The count is written over the label's last digits, so a goal counting down makes no new text.
        var (count, tick) = Showing(record, kind => GamePlay.Instance?.IsTargetComplete(kind) ?? false);
        if (count is { } n) Cubefall.Core.CountText.ShowNumber(mTextNum, n);
        else if (mTextNum.IsAlive()) mTextNum!.Value = "";
        InGameUi.SetActive(mTick, tick);
    }

    /// <summary>
    /// What a goal shows: the count still to go while its flights have not all landed; then a tick, except that
    /// bubbles and grass wait for their bubble boxes and grass generators (a "0" till then) and gold never ticks.
    /// </summary>
    public static (string text, bool tick) Shown(LevelItemRecord r, Func<EItemType, bool> isComplete)
    {
        var (count, tick) = Showing(r, isComplete);
        return (count is { } n ? Count(n) : "", tick);
    }

    // The number a goal shows, if any, and whether it shows its tick.
    private static (int? count, bool tick) Showing(LevelItemRecord r, Func<EItemType, bool> isComplete)
    {
        if (r.shownCount < r.targetCount) return (r.targetCount - r.shownCount, false);
        return r.itemType switch
        {
            EItemType.bubble => isComplete(EItemType.bubbleBox_2_2) ? (null, true) : (0, false),
            EItemType.grass => isComplete(EItemType.grass_generator) ? (null, true) : (0, false),
            EItemType.gold_element => (r.targetCount - r.shownCount, false),
            _ => (null, true),
        };
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    public const float BumpPeak = 1.2f, BumpUp = 0.08f, BumpDown = 0.12f;

    // The icon's and its outline's bump, each played by this goal.
    private GrowThenShrink _iconBump, _outlineBump;

    /// <summary>A short bump of the icon when a unit lands: up to 1.2 in 0.08 s and back in 0.12 s, both easing out.</summary>
    public void Bump()
    {
        Bump(mIcon, ref _iconBump);
        if (mIconOutline is { GameObject.ActiveSelf: true }) Bump(mIconOutline, ref _outlineBump);
    }

    private static void Bump(Image? icon, ref GrowThenShrink bump)
    {
        if (!icon.IsAlive()) return;
        var t = icon!.Transform;
        t.DoKill();
        t.LocalScale = Vector3.One;
        bump.Begin(t, BumpPeak, BumpUp, Ease.OutQuad, 1f, BumpDown, Ease.OutQuad);
    }

    protected override void LateUpdate()
    {
        if (_iconBump.Running && mIcon.IsAlive()) _iconBump.Step(mIcon!.Transform);
        if (_outlineBump.Running && mIconOutline.IsAlive()) _outlineBump.Step(mIconOutline!.Transform);
    }
}
