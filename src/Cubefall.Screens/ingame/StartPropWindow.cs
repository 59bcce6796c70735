using System.Collections;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame;

/// <summary>
/// Turns the boosters a play starts with into special pieces before the first tap: the chosen pre-level
/// boosters straight onto random cubes, the video's "+3" moves onto the counter, and the win-streak bombs out of
/// their box. Only boosters that find a cube are taken from the stock. It finishes exactly once per showing.
/// </summary>
public sealed partial class StartPropWindow : BaseWindow, IWindowFinish
{
    public const float BeginDelay = 0.7f, PlaceInterval = 0.5f, LaunchInterval = 0.3f;
    public const int MaxPickTries = 5;

    private static readonly LiveInstance<StartPropWindow> Live = new();

    public AddMoves_3? mMove_3;
    public Transform? mBoxGroup;
    public List<GameObject> mBoxList_Back = new();
    public List<GameObject> mBoxList_Front = new();
    public List<PushLvItemTrail> mPushLvBoxItems = new();
    public Image? mBG;
    public Transform? mStartPos;

    private readonly List<EItemType> _chosen = new();
    private readonly List<EItemType> _streak = new();
    private readonly List<GridPos> _taken = new();
    private readonly HeldElements _picked = new();
    private Action? _onFinished;
    private int _launched, _landed;
    private bool _finished, _started;

    public static StartPropWindow? GetInstance() => Live.Value;

    public int Launched => _launched;
    public int Landed => _landed;
    public IReadOnlyList<GridPos> TakenCells => _taken;

    public void SetOnFinished(Action? action) => _onFinished = action;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        _picked.Clear();
    }

    protected override void Start()
    {
        _started = true;
        mAc_ESC = _ => { };
        Begin();
    }

    protected override void OnEnable()
    {
        if (_started) Begin();
    }

    protected override void OnDisable() => ResetState();

    private void Begin()
    {
        if (_sample) return;
        _finished = false;
        ParkBox();
        StartRoutine(BeginRoutine());
    }

    private void ResetState()
    {
        StopAllRoutines();
        if (mBoxGroup.IsAlive()) Tween.Kill(mBoxGroup);
        if (mBG.IsAlive()) Tween.Kill(mBG);
        _launched = _landed = 0;
        foreach (var item in mPushLvBoxItems) InGameUi.SetActive(item, false);
        if (mBG.IsAlive()) mBG!.Color = new Color(0, 0, 0, 0);
        ParkBox();
    }

    private void ParkBox()
    {
        if (mBoxGroup.IsAlive()) mBoxGroup!.LocalPosition = new Vector3(-700, 0, 0);
    }

    /// <summary>A new level file loads: this play's placements and flights stop and its finish action is dropped.</summary>
    public void CancelPlay()
    {
        _onFinished = null;
        _finished = true;
        ResetState();
        foreach (var item in mPushLvBoxItems) item?.Stop();
        InGameUi.Hide<StartPropWindow>();
    }

    private static GameStatus Status => GamePlay.mGameStatus;

    private IEnumerator BeginRoutine()
    {
        yield return Wait.Seconds(BeginDelay);
        _chosen.Clear();
        _streak.Clear();
        _taken.Clear();
        _chosenChoices.Clear();
        _streakChoices.Clear();
        var boosters = Status.startBoosters;
        foreach (var c in boosters)
        {
            if (ItemOf(c.kind) == EItemType.none) continue;
            (c.fromStreak ? _streakChoices : _chosenChoices).Add(c);
        }
        boosters.Clear();
        _picked.Clear();
        PickCubes(_chosenChoices.Count, _picked);
        // Only what finds a cube is placed, and only what is placed is charged.
        for (int i = 0; i < _picked.Count; i++)
        {
            Charge(_chosenChoices[i]);
            _chosen.Add(ItemOf(_chosenChoices[i].kind));
        }
        foreach (var c in _streakChoices) _streak.Add(ItemOf(c.kind));
        yield return PlaceChosen();
    }

    // This showing's boosters by where they come from: chosen before the level, or won by the streak.
    private readonly List<PropChoice> _chosenChoices = new(), _streakChoices = new();

    public static EItemType ItemOf(RewardKind kind) => kind switch
    {
        RewardKind.prop_RandomPosBall => EItemType.colorBall,
        RewardKind.prop_RandomPosBomb => EItemType.bomb,
        RewardKind.prop_RandomPosRocket => EItemType.rocket,
        _ => EItemType.none,
    };

    /// <summary>Takes one booster of a choice from the stock (free ones cost nothing) and logs the spend.</summary>
    private static void Charge(PropChoice c)
    {
        int cost = c.isFree ? 0 : 1;
        if (cost == 0) return;
        var pdm = PlayerDataManager.GetInstance();
        var d = pdm.GetData();
        var delta = new ResourceDelta();
        switch (c.kind)
        {
            case RewardKind.prop_RandomPosBall:
                d.SetRandomBallCount(Math.Max(0, d.GetRandomBallCount() - cost));
                delta.randomBallDelta = -cost;
                Status.randomBallStart = 1;
                break;
            case RewardKind.prop_RandomPosBomb:
                d.SetRandomBombCount(Math.Max(0, d.GetRandomBombCount() - cost));
                delta.randomBombDelta = -cost;
                Status.randomBombStart = 1;
                break;
            case RewardKind.prop_RandomPosRocket:
                d.SetRandomRocketCount(Math.Max(0, d.GetRandomRocketCount() - cost));
                delta.randomRocketDelta = -cost;
                Status.randomRocketStart = 1;
                break;
        }
        pdm.SetData(d);
        PlayerData.LogResourceChange(delta, ResourceChangeReason.use_in_game);
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct random cubes, each preferring one that does not touch a cell taken
    /// this play (five draws at most, the fifth stands); the cells are added to the taken cells.
    /// </summary>
    public List<ElementData> PickCubes(int count)
    {
        var result = new List<ElementData>();
        PickCubes(count, result.Add);
        return result;
    }

    /// <summary>As <see cref="PickCubes(int)"/>, handing each cube to <paramref name="add"/>.</summary>
    private void PickCubes(int count, HeldElements result) => PickCubes(count, result.Add);

    private void PickCubes(int count, Action<ElementData> add)
    {
        var game = GamePlay.Instance;
        if (game == null || count <= 0) return;
        var candidates = game.GetElementsOfType(EItemType.cube, false, false, false);
        for (int n = 0; n < count && candidates.Count > 0; n++)
        {
            ElementData pick = candidates[0];
            for (int tries = 0; tries < MaxPickTries; tries++)
            {
                pick = candidates[game.Random.Range(0, candidates.Count)];
                if (!TouchesTaken(pick)) break;
            }
            add(pick);
            _taken.Add(new GridPos(pick.x, pick.y));
            candidates.Remove(pick);
        }
    }

    private bool TouchesTaken(ElementData cube)
    {
        foreach (var t in _taken)
            if (Math.Abs(t.x - cube.x) + Math.Abs(t.y - cube.y) < 2) return true;
        return false;
    }

    private IEnumerator PlaceChosen()
    {
        var game = GamePlay.Instance;
        while (_picked.Count > 0 && _chosen.Count > 0)
        {
            var cube = _picked[0];
            var kind = _chosen[0];
            if (game != null) game.ReplaceCellElement(cube.x, cube.y, kind, game.PickDropItem(true).colorType, true, false);
            InGameUi.PlaySound("qm_sound_create");
            _picked.RemoveAt(0);
            _chosen.RemoveAt(0);
            yield return Wait.Seconds(PlaceInterval);
        }
        MovesBonus();
    }

    private void MovesBonus()
    {
        if (!Status.videoMovesBonus)
        {
            StreakStep();
            return;
        }
        Status.videoMovesBonus = false;
        var hud = GameWindow.GetInstance();
        if (!mMove_3.IsAlive() || hud == null)
        {
            Status.moveLimit += 3;
            StreakStep();
            return;
        }
        var label = mMove_3!;
        var target = InGameUi.ScreenToLocal(label.Transform.Parent, hud.GetMovesScreenPoint());
        label.GameObject.SetActive(true);
        if (mStartPos.IsAlive()) label.Transform.LocalPosition = mStartPos!.LocalPosition;
        label.Play(target, () =>
        {
            Status.moveLimit += 3;
            StreakStep();
        });
    }
}
