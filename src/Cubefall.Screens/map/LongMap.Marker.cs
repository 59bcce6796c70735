using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The current-level marker, the homing buttons, scrolling to a level and the taps of the map.
public sealed partial class LongMap
{
    public const float ScrollSeconds = 0.5f;
    public const float WalkSpeed = 300f;
    public const float HomingPopSeconds = 0.2f;

    /// <summary>The running scroll tween, if any.</summary>
    private Tween? _scrollTween;

    /// <summary>How often a map at rest looks whether the home tab's bars moved since it stopped.</summary>
    public const float RestCheckSeconds = 0.5f;

    // The level the map last stopped for and where; -1 before the first stop.
    private int _restLevel = -1;
    private float _restY, _restCheck;

    /// <summary>How slow the map's glide must be, in units a second, before it counts as at rest.</summary>
    public const float RestSpeed = 5f;

    // The home tab's bars come and go after the map stopped (the remove-ads bar, a race's banner, the cube party's
    // bar): a map the player has not moved since moves on to where it stops for that level now. A map the player
    // moved keeps its points clear of a homing button.
    protected override void Update()
    {
        _restCheck += Time.UnscaledDeltaTime;
        if (_restCheck < RestCheckSeconds || mContent == null) return;
        _restCheck = 0;
        if (_scrollTween is { IsPlaying: true } || mScrollRect is { IsDragging: true }) return;
        if (mScrollRect != null && mScrollRect.Velocity.LengthSquared() > RestSpeed * RestSpeed) return;
        if (_restLevel >= 0 && MathF.Abs(mContent.AnchoredPosition.Y - _restY) <= 0.5f)
        {
            if (MathF.Abs(ScrollTargetOf(_restLevel) - _restY) > 1f) ScrollTo(_restLevel, true);
            return;
        }
        UncoverHomingButton();
    }

    private void UpdateHomingButtons(float h, float c)
    {
        if (!mAinIcon.IsAlive()) return;
        var m = mAinIcon!.Transform.LocalPosition.Y + c;
        if (m > 0.1f * h)
        {
            if (mButtonHomingUp.IsAlive() && !mButtonHomingUp!.ActiveSelf) PopHomingButton(mButtonHomingUp);
            PlaceHomingUpButton();
        }
        else SetActive(mButtonHomingUp, false);

        if (m < -1.2f * h)
        {
            if (mButtonHomingDown.IsAlive() && !mButtonHomingDown!.ActiveSelf) PopHomingButton(mButtonHomingDown);
            PlaceHomingDownButton();
        }
        else SetActive(mButtonHomingDown, false);
    }

    /// <summary>Where the down button stands above the map's foot, unless the home tab's bars there reach higher.</summary>
    public const float HomingDownY = 190f;

    /// <summary>The down button stands clear above the home tab's bars at the foot of the map (the remove-ads bar, a race's banner).</summary>
    public void PlaceHomingDownButton()
    {
        if (mButtonHomingDown?.Transform is not RectTransform rt) return;
        var y = MathF.Max(HomingDownY, Cover.Bottom + rt.SizeDelta.Y / 2 + 4);
        if (MathF.Abs(rt.AnchoredPosition.Y - y) > 0.01f) rt.AnchoredPosition = new Vector2(0, y);
    }

    private void PopHomingButton(GameObject button)
    {
        button.SetActive(true);
        if (button.Transform.Find("Image") is not { } image) return;
        image.LocalScale = new Vector3(0.2f, 0.2f, 1);
        image.DoScale(_scale, HomingPopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The up button sits lower while the cube party's bar shows under the top bar.</summary>
    public void PlaceHomingUpButton()
    {
        var y = Events.CubePartyGetPrizeWidget.TopShown ? -260 : -130;
        if (mButtonHomingUp?.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0, y);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public void ScrollToCurrentLevel(bool animated) => ScrollTo(GamePlay.mGameStatus.mapToLevel, animated);

    public void ScrollToLevel(int level) => ScrollTo(level, true);

    /// <summary>
    /// The content position that puts a level's node about 0.7 viewport heights below the top, held inside the map,
    /// clear of the home tab's bars above and below it, with the points near the bottom bars either clear of them or
    /// hidden behind them.
    /// </summary>
    public float ScrollTargetOf(int level)
    {
        var h = ViewHeight;
        var y = GetLevelLocalPosition(level).Y;
        var max = MathF.Max(0, ContentHeight - h);
        var (top, bottom) = Cover;
        // The node's distance below the view's top: the bars above and below it give the band it may stand in;
        // where the band is too narrow the node keeps clear of the bottom bars, whose buttons it would lie under.
        var below = MathF.Min(MathF.Max(0.7f * h, top + MapShapes.NodeRadius * _scale), h - bottom - MapShapes.PointReachBelow * _scale);
        // At either end of the map only the points at the tab bar move it off the end, and only to clear or hide one.
        var c = Math.Clamp(-below - y, 0, max);
        return ClearOfBars(c, level, h, max, top, bottom, inside: c == -below - y);
    }

    /// <summary>How far the home tab's bars reach over the map from its top and bottom edges; only the tab bar without a home tab.</summary>
    public static (float Top, float Bottom) Cover => ScreenWindows.MainScreen?.HomeTab?.MapCover ?? (0, IMainScreen.BarHeight);

    /// <summary>Levels below the one scrolled to that can stand near the tab bar.</summary>
    private const int TabBarScan = 6;
    /// <summary>Levels above the one scrolled to that can stand near the top bars.</summary>
    private const int TopBarScan = 14;
    /// <summary>
    /// The most the rest position moves to keep the points near the bars whole: a little more than half the widest
    /// spacing of two points, so that a point at a bar's edge can go to either side of it.
    /// </summary>
    public const float RestMaxShift = 64f;

    // A point cut in half by the edge of a bar looks dropped, and one under the tab bar's edge cannot be tapped. The
    // rest position moves by the least that leaves every point near the tab bar (the played ones) and near the top
    // bars (the levels to come, under the cube party's bar while it shows) either clear of them, stars and all, or
    // behind them but for a sliver of its node. Where the points stand too close for that, no edge crosses a number
    // and the worst cut point of either edge comes nearest to whole or hidden. The level scrolled to stays between
    // the bars.
    private float ClearOfBars(float c, int level, float h, float max, float top, float bar, bool inside)
    {
        Span<float> above = stackalloc float[TabBarScan];
        var count = 0;
        for (int l = Math.Max(0, level - TabBarScan + 1); l <= level; l++)
            above[count++] = h + c + GetLevelLocalPosition(l).Y - bar;
        var low = above[..count];
        Span<float> under = stackalloc float[TopBarScan + 1];
        var n = 0;
        for (int l = level; inside && l <= Math.Min(level + TopBarScan, ProgressManager.LevelCount - 1); l++)
            under[n++] = -(c + GetLevelLocalPosition(l).Y) - top;
        var high = under[..n];
        float clear = MapShapes.PointReachBelow * _scale, hidden = (MapShapes.NodeSliver - MapShapes.NodeRadius) * _scale;
        float topClear = MapShapes.NodeRadius * _scale, topHidden = (MapShapes.NodeSliver - MapShapes.PointReachBelow) * _scale;

        // The moves within reach of the rest and inside the map; of them, those that keep the level's own node clear
        // of both bars where there are any.
        var node = -(c + GetLevelLocalPosition(level).Y);
        var reach = RestMaxShift * _scale;
        float lo = MathF.Max(-reach, -c), hi = MathF.Min(reach, max - c);
        float fromBar = MathF.Max(lo, node + clear - (h - bar)), toTop = MathF.Min(hi, node - top - topClear);
        if (fromBar <= toTop) (lo, hi) = (MathF.Min(fromBar, 0), MathF.Max(toTop, 0));

        var best = 0f;
        var bestScore = Score(low, high, 0f, clear, hidden, topClear, topHidden);
        if (bestScore is { Number: <= 0, Low: <= 0, High: <= 0 }) return c;
        // The worst cut changes its slope where a point clears or hides: those moves, the ends and a step of one unit
        // between them hold the best one.
        var steps = inside ? (int)MathF.Ceiling(hi - lo) : -1;
        var candidates = steps + 1 + 2 * (count + n);
        for (int k = 0; k < candidates; k++)
        {
            var j = k - steps - 1;
            var d = j < 0 ? MathF.Min(lo + k, hi)
                : j < 2 * count ? (j % 2 == 0 ? clear : hidden) - low[j / 2]
                : high[(j - 2 * count) / 2] - (j % 2 == 0 ? topClear : topHidden);
            if (d < lo || d > hi) continue;
            var score = Score(low, high, d, clear, hidden, topClear, topHidden);
            if (score.Beats(bestScore, d, best)) (best, bestScore) = (d, score);
        }
        return c + best;
    }

    private RestScore Score(ReadOnlySpan<float> low, ReadOnlySpan<float> high, float d, float clear, float hidden, float topClear, float topHidden)
    {
        var behind = 0;
        var number = 0f;
        var half = NumberHalfHeight * _scale;
        foreach (var u in low)
        {
            if (u + d <= hidden) behind++;
            number = MathF.Max(number, half - MathF.Abs(u + d));
        }
        foreach (var u in high) number = MathF.Max(number, half - MathF.Abs(u - d));
        return new RestScore(number, CutOf(low, d, clear, hidden), behind, CutOf(high, -d, topClear, topHidden));
    }

    /// <summary>Half the height of a node's number: a bar's edge nearer its middle than that cuts the number.</summary>
    public const float NumberHalfHeight = 20f;

    // How a rest position does: how near a bar's edge runs to the middle of a number, then the worse of the worst
    // cuts at the tab bar and at the top bars, the played points hidden at the tab bar and both cuts together; a
    // move that does as well as another but is shorter beats it.
    private readonly record struct RestScore(float Number, float Low, int Behind, float High)
    {
        private const float Even = 0.01f;

        public bool Beats(RestScore other, float d, float otherD)
        {
            if (MathF.Abs(Number - other.Number) > Even) return Number < other.Number;
            float worst = MathF.Max(Low, High), otherWorst = MathF.Max(other.Low, other.High);
            if (MathF.Abs(worst - otherWorst) > Even) return worst < otherWorst;
            if (Behind != other.Behind) return Behind < other.Behind;
            if (MathF.Abs(Low + High - other.Low - other.High) > Even) return Low + High < other.Low + other.High;
            return MathF.Abs(d) < MathF.Abs(otherD);
        }
    }

    // How far the worst cut point is from being clear or hidden; 0 when none is cut. Each point is its distance from
    // the bar's edge, counted away from the bar.
    private static float CutOf(ReadOnlySpan<float> points, float shift, float clear, float hidden)
    {
        var worst = 0f;
        foreach (var u in points) worst = MathF.Max(worst, MathF.Min(clear - (u + shift), u + shift - hidden));
        return worst;
    }

    private void ScrollTo(int level, bool animated)
    {
        if (mContent == null) return;
        var target = ScrollTargetOf(level);
        _restLevel = level;
        _restY = target;
        _scrollTween?.Kill();
        _scrollTween = null;
        if (animated)
        {
            _scrollTween = Tween.To(() => mContent.AnchoredPosition.Y,
                    y => { mContent.AnchoredPosition = new Vector2(mContent.AnchoredPosition.X, y); OnScrollChanged(); },
                    target, ScrollSeconds)
                .SetEase(Ease.OutSine).SetTarget(mContent);
        }
        else
        {
            mContent.AnchoredPosition = new Vector2(mContent.AnchoredPosition.X, target);
            OnScrollChanged();
        }
        mScrollRect?.StopMovement();
    }

    /// <summary>Puts the marker on the level it stands on: the current level, or the level a pending walk starts from.</summary>
    public void PlaceMarker()
    {
        if (!mAinIcon.IsAlive()) return;
        var status = GamePlay.mGameStatus;
        var progress = ProgressManager.GetInstance();
        var level = status.mapFromLevel == status.mapToLevel ? progress.CurrentLevel : status.mapFromLevel;
        mAinIcon!.SetActive(true);
        mAinIcon.Transform.LocalPosition = GetLevelLocalPosition(level);
        mAinIcon.Transform.LocalScale = new Vector3(_scale, _scale, _scale);
        ColourMarker(progress.GetLevel(level) != null);
    }

    private void ColourMarker(bool hasRecord)
    {
        var colour = hasRecord ? Color.White : Color.Clear;
        foreach (var image in mAinIcon!.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = colour;
        GameTools.SetSpriteColor(mAinIcon, colour);
    }

    /// <summary>Walks the marker to the level reached, 300 content units a second; calls back at once when no walk is pending.</summary>
    public void WalkMarkerToTargetLevel(Action? done)
    {
        var status = GamePlay.mGameStatus;
        if (status.mapFromLevel >= status.mapToLevel || !mAinIcon.IsAlive())
        {
            done?.Invoke();
            return;
        }
        var to = GetLevelLocalPosition(status.mapToLevel);
        var d = Vector3.Distance(mAinIcon!.Transform.LocalPosition, to);
        mAinIcon.Transform.DoLocalMove(to, d / WalkSpeed).SetEase(Ease.OutSine).OnComplete(() => done?.Invoke());
        ColourMarker(ProgressManager.GetInstance().GetLevel(status.mapToLevel) != null);
    }

    public void OnHomingButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var current = ProgressManager.GetInstance().CurrentLevel;
        GamePlay.mGameStatus.mapFromLevel = current;
        GamePlay.mGameStatus.mapToLevel = current;
        ScrollToCurrentLevel(animated: true);
    }

    public void OnMarkerClick()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        OpenCurrentLevel();
    }

    /// <summary>Opens the preview of the current level, or the entry of the gold level standing in front of it.</summary>
    public static void OpenCurrentLevel()
    {
        var current = ProgressManager.GetInstance().CurrentLevel;
        var record = ProgressManager.GetInstance().GetLevel(current);
        if (record == null)
        {
            Log.Error("LongMap: the current level has no record");
            return;
        }
        if (GoldLevelEntry.ForCurrent(current) is { } gold && GoldLevelEntry.Open(gold)) return;
        if (LevelPlayability.GetInstance().Check(record) == null) return;
        LevelPreviewWindow.Open(record);
    }

    public void ScrollToEventSpotA() => ScrollToLevel(EventSpotA(ProgressManager.GetInstance().CurrentLevel));
    public void ScrollToEventSpotB() => ScrollToLevel(EventSpotB(ProgressManager.GetInstance().CurrentLevel));

    public static int EventSpotA(int current) => Math.Max(77, current / MapBlockTable.CycleSlots * MapBlockTable.CycleSlots - 59);
    public static int EventSpotB(int current) => Math.Max(62, current / MapBlockTable.CycleSlots * MapBlockTable.CycleSlots - 74);

    /// <summary>The screen point of a level's node through the UI camera.</summary>
    public Vector3 GetLevelScreenPosition(int level) => ToScreen(GetLevelWorldPosition(level));

    private Vector3 ToScreen(Vector3 world)
    {
        var screen = ReferenceScreen.Current;
        var at = screen.UiToScreen(new Vector2(world.X, world.Y));
        return new Vector3(at.X, at.Y, 0);
    }
}
