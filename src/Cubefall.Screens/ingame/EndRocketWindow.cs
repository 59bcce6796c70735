/*
 * Runs the end-of-level bonus as a chain of routines: OnShown starts Intro, BeginBonus picks the
 * cubes, Launch sends the moves, and FireSpecials and Fire set off the board before Finish. With
 * no moves left, WaitThenFire takes the place of Launch. The steps share the game status, whose
 * moveLimit falls as moves leave, and _done, which lets only the first ending of a show count.
 * OnSkip and CancelPlay cut the chain short, the first with a payout and the finish action, the
 * second without either. The finish action has to be set before the show ends.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>
/// The bonus between a won level and the victory: every leftover move flies from the move counter to a random
/// cube and turns it into a rocket, then every special on the board fires, one every 0.35 s. When the board has
/// settled the window hides and runs its finish action, exactly once. Skip ends the show at once and pays its score.
/// </summary>
public sealed partial class EndRocketWindow : BaseWindow, IWindowFinish
{
    public const float IntroSeconds = 1f, SkipShownSeconds = 1.5f, LaunchInterval = 0.2f, FireInterval = 0.35f;
    public const float AfterLaunchSeconds = 1.5f;

    private static readonly LiveInstance<EndRocketWindow> Live = new();

    public Image? mImageBG;
    public GameObject? mEffect_Ribbon;
    public GameObject? mButtonSkip;
    public Text? mTextSkip;
    public GameObject? mImageSkip;
    public Text? mTextCheer;

    private GameObject? _blastAnimation;
    /// <summary>
    /// Filled by BeginBonus and emptied from the front by Launch, one cube per flying move.
    /// </summary>
    private readonly HeldElements _targetCubes = new();
    private readonly List<int> _specialIds = new();
    /// <summary>
    /// Keeps entries whose objects are already destroyed until OnDisable clears it, which is why
    /// FlyingMoveCount counts only the live ones.
    /// </summary>
    private readonly List<GameObject> _flyingMoves = new();
    private Action? _onFinished;
    private Tween? _skipPulse;
    /// <summary>
    /// _started holds OnEnable back until Start has wired the window, so the first show begins
    /// once, from Start, and later shows begin from OnEnable.
    /// </summary>
    private bool _started, _done;

    public static EndRocketWindow? GetInstance() => Live.Value;

    public IReadOnlyList<int> SpecialIds => _specialIds;
    public int FlyingMoveCount => _flyingMoves.Count(m => m.IsAlive());
    public bool IsDone => _done;

    public void SetOnFinished(Action? action) => _onFinished = action;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        _targetCubes.Clear();
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        _started = true;
        if (mButtonSkip.IsAlive()) UIClickListener.Get(mButtonSkip!, false).onClick = _ => OnSkip();
        PlaceSkip();
        RefreshTexts();
        // Subscribed once for the window's life, not per show; OnDestroy removes it, or the
        // language manager would go on calling a destroyed window.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => { };
        OnShown();
    }

    protected override void OnEnable()
    {
        if (_started) OnShown();
    }

    /// <summary>
    /// Brings the window back to its state before a show. Finish may also call it directly, so it
    /// can run twice in a row: each step tolerates objects that are already gone.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        if (_blastAnimation.IsAlive()) Destroy(_blastAnimation);
        _blastAnimation = null;
        ShowCheer(false);
        InGameUi.SetActive(mButtonSkip, false);
        foreach (var m in _flyingMoves)
            if (m.IsAlive()) Destroy(m);
        _flyingMoves.Clear();
        // The pulse loops without end and has auto-kill off, so it has to be stopped by hand.
        _skipPulse?.Kill();
        _skipPulse = null;
        InGameUi.SetActive(mEffect_Ribbon, false);
    }

    private void RefreshTexts()
    {
        InGameUi.SetKeyText(mTextSkip, "TapToSkip");
        InGameUi.SetKeyText(mTextCheer, "YouDoIt");
    }

    private void PlaceSkip()
    {
        if (mImageSkip?.Transform is not RectTransform rt) return;
        float lift = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0;
        if (NativeBridge.BannerAllowed) lift += 0.6f * NativeBridge.BannerHeightOffset;
        // Adds to the present position, so a second call would lift the pill again; Start makes
        // the one call. With a bottom offset of 30 and an allowed banner of 100, the lift is 30 +
        // 0.6 * 100 = 90.
        rt.AnchoredPosition += new Vector2(0, lift);
    }

    private static GameStatus Status => GamePlay.mGameStatus;

    private void OnShown()
    {
        _done = false;
        // Noted before Launch lowers moveLimit: with a limit of 20 and 14 used it stays 6, the
        // number Intro reports to the daily tasks.
        Status.movesLeftAtWin = Status.moveLimit - Status.movesUsed;
        InGameUi.SetActive(mButtonSkip, false);
        // The anniversary's ribbon while its theme is on (never in this build).
        InGameUi.SetActive(mEffect_Ribbon, Events.AnniversaryThemeFlag.GetInstance().IsOn);
        StartRoutine(Intro());
    }

    /// <summary>A new level file loads: the bonus of the last play stops where it is and never finishes.</summary>
    public void CancelPlay()
    {
        // With the action dropped and _done set before the window hides, a Finish or a skip that
        // still comes returns at once or has nothing to run.
        _onFinished = null;
        _done = true;
        InGameUi.Hide<EndRocketWindow>();
    }

    /// <summary>
    /// The skip appears after 1 s and the bonus starts 1.5 s later; the skip then stays up until
    /// the window is cleaned up.
    /// </summary>
    private IEnumerator Intro()
    {
        _blastAnimation = Art.InGameArt.WinBlast(mImageBG?.Transform ?? Transform);
        ShowCheer(true);
        if (mImageBG.IsAlive()) mImageBG!.Color = new Color(0, 0, 0, 0.6f);
        AudioManager.GetInstance()?.MuteMusicFor(4);
        InGameUi.PlaySound("qm_game_win");
        EveryDayActivityManager.GetInstance().AddTaskProgress(DailyTaskKind.movesCount, Status.movesLeftAtWin, 0, 0);
        yield return Wait.Seconds(IntroSeconds);
        if (mButtonSkip.IsAlive())
        {
            mButtonSkip!.SetActive(true);
            if (mImageSkip.IsAlive())
            {
                mImageSkip!.Transform.LocalScale = Vector3.One;
                _skipPulse = mImageSkip.Transform.DoScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
            }
        }
        yield return Wait.Seconds(SkipShownSeconds);
        BeginBonus();
    }

    /// <summary>The cheer pops in with the burst and goes with it.</summary>
    private void ShowCheer(bool on)
    {
        if (!mTextCheer.IsAlive()) return;
        var t = mTextCheer!.Transform;
        // The sequence below is tied to this transform, so this also stops a pop still running
        // from an earlier call.
        Tween.Kill(t);
        InGameUi.SetActive(mTextCheer, on);
        if (!on) return;
        t.LocalScale = new Vector3(0.1f);
        var seq = Tween.Sequence();
        seq.AppendInterval(0.15f).Append(t.DoScale(1.1f, 0.3f).SetEase(Ease.OutBack)).Append(t.DoScale(1f, 0.15f));
        seq.SetTarget(t);
    }

    private void BeginBonus()
    {
        if (_blastAnimation.IsAlive()) Destroy(_blastAnimation);
        _blastAnimation = null;
        ShowCheer(false);
        if (mImageBG.IsAlive()) mImageBG!.Color = new Color(0, 0, 0, 0);
        int n = Status.moveLimit - Status.movesUsed;
        // No move to launch: the specials already on the board may still fire.
        if (n < 1)
        {
            StartRoutine(WaitThenFire());
            return;
        }
        var game = GamePlay.Instance;
        var candidates = game?.GetElementsOfType(EItemType.cube, false, false, false) ?? new List<ElementData>();
        _targetCubes.Clear();
        _specialIds.Clear();
        for (int i = 0; i < n && candidates.Count > 0; i++)
        {
            // Without a game the candidate list is empty and this is not reached. Each drawn cube
            // leaves the list, so no cube is hit twice; 6 moves and 4 cubes give 4 launches.
            int k = game!.Random.Range(0, candidates.Count);
            _targetCubes.Add(candidates[k]);
            candidates.RemoveAt(k);
        }
        StartRoutine(Launch());
    }

    private IEnumerator Launch()
    {
        var origin = InGameUi.ScreenToLocal(Transform, GameWindow.GetInstance()?.GetMovesScreenPoint() ?? Vector2.Zero);
        while (_targetCubes.Count > 0)
        {
            var target = _targetCubes[0];
            // Worked out at each launch, from the cell the cube holds at that moment.
            var point = InGameUi.ScreenToLocal(Transform, InGameUi.CellToScreen(target.x, target.y));
            var go = GameObject.CreateWith<RectTransform>("FlyingMove", Transform);
            go.Transform.LocalPosition = origin;
            var move = go.AddComponent<FlyingMove>();
            move.SetWindow(this);
            move.Launch(target, point);
            _flyingMoves.Add(go);
            InGameUi.PlaySound("qm_sound_MoveNumToMissile");
            // A move leaves the limit as it takes off, so a skip counts it as left or as flying,
            // not both.
            Status.moveLimit--;
            _targetCubes.RemoveAt(0);
            yield return Wait.Seconds(LaunchInterval);
        }
        yield return Wait.Seconds(AfterLaunchSeconds);
        FireSpecials(true);
    }

    /// <summary>
    /// Puts a colourless rocket in the cell the target holds when the move arrives.
    /// </summary>
    public void OnMoveArrived(ElementData target)
    {
        GamePlay.Instance?.ReplaceCellElement(target.x, target.y, EItemType.rocket, EColorType.none, false, false);
        InGameUi.PlaySound("qm_sound_jichuxiaochu");
    }

    /// <summary>The rockets, bombs and colour balls on the board, moving ones included, in that order.</summary>
    public static List<ElementData> Specials(GamePlay game)
    {
        var list = game.GetElementsOfType(EItemType.rocket, true, false, false);
        list.AddRange(game.GetElementsOfType(EItemType.bomb, true, false, false));
        list.AddRange(game.GetElementsOfType(EItemType.colorBall, true, false, false));
        return list;
    }

    /// <summary>Orders pieces against gravity: falling down, the top row first, left to right within a row, and so on.</summary>
    public static List<ElementData> SortAgainstGravity(IEnumerable<ElementData> list, EDir gravity) => gravity switch
    {
        EDir.up => list.OrderBy(e => e.y).ThenBy(e => e.x).ToList(),
        EDir.right => list.OrderBy(e => e.x).ThenByDescending(e => e.y).ToList(),
        EDir.left => list.OrderByDescending(e => e.x).ThenByDescending(e => e.y).ToList(),
        _ => list.OrderByDescending(e => e.y).ThenBy(e => e.x).ToList(),
    };

    /// <summary>
    /// Without a game it still finishes, so the finish action is not lost. After a launch the order
    /// follows gravity: falling down, cells (2,7), (0,5), (1,7) fire as (1,7), (2,7), (0,5).
    /// Otherwise rockets go first, then bombs, then colour balls.
    /// </summary>
    private void FireSpecials(bool byGravity)
    {
        var game = GamePlay.Instance;
        if (game == null)
        {
            Finish();
            return;
        }
        var specials = Specials(game);
        if (byGravity) specials = SortAgainstGravity(specials, Status.gravityDir);
        _specialIds.Clear();
        _specialIds.AddRange(specials.Select(e => e.id));
        StartRoutine(Fire());
    }

    private IEnumerator Fire()
    {
        var game = GamePlay.Instance;
        while (game != null && game.ActivateFirstSpecial(_specialIds)) yield return Wait.Seconds(FireInterval);
        // The last special's effects have to play out before the finish action runs.
        yield return WaitForBoard();
        Finish();
    }

    /// <summary>
    /// Passes three gates in turn: combos, other busy work, then a settled board. A missing game
    /// opens the last one.
    /// </summary>
    private IEnumerator WaitForBoard()
    {
        while (Status.comboBusyCount > 0) yield return null;
        while (Status.busyCount > 0) yield return null;
        while (GamePlay.Instance is { } g && !g.IsBoardSettled()) yield return null;
    }

    private IEnumerator WaitThenFire()
    {
        // Specials are counted only after the board settles, so those made by the winning move's
        // effects are included.
        yield return WaitForBoard();
        if (GamePlay.Instance is not { } game || Specials(game).Count == 0)
        {
            Finish();
            yield break;
        }
        FireSpecials(false);
    }

    /// <summary>Ends the show now: nothing more fires, and the moves left, the moves in the air and the specials on the board pay their score.</summary>
    public void OnSkip()
    {
        if (_done) return;
        InGameUi.PlaySound(InGameUi.ClickSound);
        // The routines stop first, so Launch and Fire can't change the moves or the board during
        // the payout.
        StopAllRoutines();
        var s = Status;
        int left = Math.Max(0, s.moveLimit - s.movesUsed);
        s.moveLimit = s.movesUsed;
        // Paid before Finish, whose cleanup destroys the flying moves and would bring their count
        // to 0. With a limit of 18, 14 used and 2 in the air, it pays 4 + 2 = 6 rockets plus the
        // board's specials.
        s.score += SkipBonus(GamePlay.Instance, left + FlyingMoveCount);
        Finish();
    }

    /// <summary>What a skipped show pays: the specials on the board, and a rocket's score for each move left or in the air.</summary>
    public static int SkipBonus(GamePlay? game, int moves) =>
        (game != null ? Specials(game).Sum(e => e.scoreValue) : 0) + ElementDefaults.Create(EItemType.rocket).scoreValue * moves;

    private void Finish()
    {
        if (_done) return;
        _done = true;
        InGameUi.Hide<EndRocketWindow>();
        // If hiding left the object active, the cleanup is run by hand.
        if (GameObject.ActiveSelf) OnDisable();
        var done = _onFinished;
        // Cleared before the call, so an action that sets a new one for another show doesn't lose
        // it.
        _onFinished = null;
        done?.Invoke();
    }
}
