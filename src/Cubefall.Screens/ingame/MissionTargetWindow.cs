using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>
/// The targets intro of an ordinary level: a panel with each goal and its required count slides in from the
/// right, holds, slides out to the left, and hands back to the board controller 2.8 s after it was shown.
/// </summary>
public sealed class MissionTargetWindow : BaseWindow, IWindowFinish, IDevShowSample
{
    public const int SortingOrder = 40;
    public const float FinishSeconds = 2.8f;

    public Transform? mUI;
    public Transform? mBG;
    [SetByOwner]
    public List<MissionTargetElement> mTargetElementList = new();
    [SetByOwner]
    public List<GameObject> mV_Line_List = new();
    public Text? mTextGoal;

    private Action? _onFinished;
    private bool _started;

    public void SetOnFinished(Action? action) => _onFinished = action;

    protected override void Start()
    {
        _started = true;
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => { };
        StartRoutine(Run());
    }

    protected override void OnEnable()
    {
        // The panel waits off screen until it slides in: its goals are filled now, as the level is built, and only
        // refreshed when it slides in.
        if (GamePlay.Instance?.mTargetList is { } goals) FillTargets(goals);
        // The first showing starts from Start, once the fields are bound; later ones from here.
        if (_started) StartRoutine(Run());
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts() => InGameUi.SetKeyText(mTextGoal, "Goal");

    private IEnumerator Run()
    {
        yield return Wait.Seconds(0.5f);
        if (mUI.IsAlive())
        {
            var p = mUI!.LocalPosition;
            mUI.LocalPosition = new Vector3(1200, p.Y, 0);
            mUI.DoLocalMoveX(0f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.5f);
        }
        FillTargets(GamePlay.Instance?.mTargetList ?? new List<LevelItemRecord>());
        yield return Wait.Seconds(0.5f);
        InGameUi.PlaySound("qm_dialogin");
        yield return Wait.Seconds(1.5f);
        InGameUi.PlaySound("qm_dialogout");
        mUI?.DoLocalMoveX(-1200f, 0.3f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.3f);
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke();
        InGameUi.Hide<MissionTargetWindow>();
    }

    /// <summary>One item per goal (surplus items hidden) and a separator between each two neighbours.</summary>
    public void FillTargets(IReadOnlyList<LevelItemRecord> goals)
    {
        for (int i = 0; i < mTargetElementList.Count; i++)
        {
            bool shown = i < goals.Count;
            InGameUi.SetActive(mTargetElementList[i], shown);
            if (shown) mTargetElementList[i].SetTarget(goals[i]);
        }
        for (int i = 0; i < mV_Line_List.Count; i++) InGameUi.SetActive(mV_Line_List[i], i < goals.Count - 1);
        if (mBG is RectTransform bg) bg.SizeDelta = new Vector2(Math.Max(2, goals.Count) * 150 + 80, bg.SizeDelta.Y);
    }

    /// <summary>A panel, two items and one separator, sliding: the goals of a three-goal level.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(MissionTargetWindow), () =>
        GameUi.Window(nameof(MissionTargetWindow), SortingOrder).Controller<MissionTargetWindow>().Children(
            Ui.Panel("mUI", 680, 300).At(1200, 60).Children(
                GameUi.Image("mBG", ArtNames.Panel, sliced: true).Size(680, 260),
                GameUi.Image("Ribbon", ArtNames.RibbonBlue, sliced: true).Size(380, 110).At(0, 128).RaycastTarget(false).Children(
                    Ui.Text("mTextGoal", "Goal", 46).Caption(46, Color.FromBytes(16, 50, 120), 3f).Size(300, 70).At(0, 8)),
                Ui.Panel("Items", 640, 180).At(0, -16).With<HorizontalLayoutGroup>(g => { g.Spacing = 0; g.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(Item(0), Line(0), Item(1), Line(1), Item(2), Line(2), Item(3))))
        .AfterChildren(go => GroupLists(go)));

    private static UiNode Item(int i) =>
        Ui.Panel("Item" + i, 150, 170).Controller<MissionTargetElement>().Children(
            Ui.Image("mIcon").Size(100, 100).At(0, 22).RaycastTarget(false),
            Ui.Text("mTextNum", "", 40).Caption(40, Color.FromBytes(110, 50, 10), 3f).Size(140, 50).At(0, -60));

    private static UiNode Line(int i) => GameUi.Image("Line" + i, ArtNames.PanelInner, new Color(0.78f, 0.55f, 0.35f, 0.8f)).Size(6, 130).RaycastTarget(false);

    // The binder fills a list from the children of one holder; the row keeps items and lines interleaved, so the
    // controller's lists are filled here in row order instead.
    private static void GroupLists(GameObject root)
    {
        var w = root.GetComponent<MissionTargetWindow>();
        var row = root.Transform.Find("mUI/Items");
        if (w == null || row == null) return;
        w.mTargetElementList.Clear();
        w.mV_Line_List.Clear();
        for (int i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i).GameObject;
            if (child.GetComponent<MissionTargetElement>() is { } e) w.mTargetElementList.Add(e);
            else w.mV_Line_List.Add(child);
        }
    }

    public void ShowSample() => FillTargets(new[]
    {
        new LevelItemRecord(EItemType.cube, EColorType.red, 30),
        new LevelItemRecord(EItemType.box, EColorType.none, 12),
        new LevelItemRecord(EItemType.bubble, EColorType.none, 8),
    });
}
