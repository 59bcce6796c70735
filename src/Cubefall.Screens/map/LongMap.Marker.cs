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

    // The home tab's bars come and go after the map stopped (the remove-ads bar, a race's banner, the cube party's
    // bar): a map the player has not moved since moves on to where it stops for that level now.
    protected override void Update()
    {
        _restCheck += Time.UnscaledDeltaTime;
        if (_restCheck < RestCheckSeconds || _restLevel < 0 || mContent == null) return;
        _restCheck = 0;
        if (_scrollTween is { IsPlaying: true } || mScrollRect is { IsDragging: true }) return;
        if (MathF.Abs(mContent.AnchoredPosition.Y - _restY) > 0.5f) return;
        if (MathF.Abs(ScrollTargetOf(_restLevel) - _restY) > 1f) ScrollTo(_restLevel, true);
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
        }
        else SetActive(mButtonHomingDown, false);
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
        return ClearOfTabBar(Math.Clamp(-below - y, 0, max), level, h, max, bottom);
    }

    /// <summary>How far the home tab's bars reach over the map from its top and bottom edges; only the tab bar without a home tab.</summary>
    public static (float Top, float Bottom) Cover => ScreenWindows.MainScreen?.HomeTab?.MapCover ?? (0, IMainScreen.BarHeight);

    /// <summary>Levels below the one scrolled to that can stand near the tab bar.</summary>
    private const int TabBarScan = 6;
    /// <summary>The most the rest position moves to keep the points near the tab bar whole: half the closest points' spacing.</summary>
    private const float TabBarMaxShift = 44f;

    // The home screen's tab bar covers the map's lower edge, and a point cut in half by its top edge looks dropped.
    // The rest position moves by the least that leaves every point there either clear of the bar, stars and all, or
    // behind it but for a sliver of its node; where the points stand too close for that, by what comes nearest.
    private float ClearOfTabBar(float c, int level, float h, float max, float bar)
    {
        Span<float> above = stackalloc float[TabBarScan];
        var count = 0;
        for (int l = Math.Max(0, level - TabBarScan + 1); l <= level; l++)
            above[count++] = h + c + GetLevelLocalPosition(l).Y - bar;
        var points = above[..count];
        float clear = MapShapes.PointReachBelow * _scale, hidden = (MapShapes.NodeSliver - MapShapes.NodeRadius) * _scale;
        float best = 0f, bestCut = CutOf(points, 0f, clear, hidden);
        // Each point cut by the bar offers two moves: up until it clears, or down until it hides.
        for (int k = 0; k < 2 * count && bestCut > 0; k++)
        {
            var d = (k % 2 == 0 ? clear : hidden) - points[k / 2];
            if (MathF.Abs(d) > TabBarMaxShift * _scale || c + d < 0 || c + d > max) continue;
            var cut = CutOf(points, d, clear, hidden);
            if (cut < bestCut - 0.01f || (cut < bestCut + 0.01f && MathF.Abs(d) < MathF.Abs(best)))
            {
                best = d;
                bestCut = cut;
            }
        }
        return c + best;
    }

    // How far the worst cut point is from being clear or hidden; 0 when none is cut.
    private static float CutOf(ReadOnlySpan<float> above, float shift, float clear, float hidden)
    {
        var worst = 0f;
        foreach (var u in above) worst = MathF.Max(worst, MathF.Min(clear - (u + shift), u + shift - hidden));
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
