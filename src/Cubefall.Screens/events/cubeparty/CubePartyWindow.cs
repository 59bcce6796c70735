using System.Collections;
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The cube party's stage list: the current stage's target, progress, prize and the time left over every stage's
/// prize, the last stage on top, scrolled to the current one. The rules button opens the detail window, whose
/// closing comes back here.
/// </summary>
public sealed partial class CubePartyWindow : LevelModeWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonDetail;
    public Text? mTextCubePartyNum;
    public Image? mCubePartyProgress;
    public List<GameObject> mTargetList = new();
    public Text? mTextCountDown;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public UIWarpContent? mWarpContent;
#pragma warning restore CS0649

    public readonly List<CubePartyStageRow> rows = new();
    public Action? closeAction;
    private bool _listWired;

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    /// <summary>Opens the stage list; <paramref name="close"/> runs once it has closed.</summary>
    public static void Open(Action? close) =>
        PanelHelper.GetInstance()?.OpenWindow<CubePartyWindow>(UIRefManager.GetInstance()?.Window<CubePartyWindow>(), w =>
        {
            if (w != null) w.closeAction = close;
        });

    protected override void Awake() => WireList();

    private void WireList()
    {
        if (_listWired || !mWarpContent.IsAlive()) return;
        _listWired = true;
        mWarpContent!.onInitializeItem = (item, i) =>
        {
            if (i >= 0 && i < rows.Count) item.GetComponent<CubePartyElement>()?.Show(rows[i]);
        };
        mWarpContent.Init(0);
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonDetail, OnDetailClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts() => LanguageTexts.Apply(mTextTitle, "CubeParty");

    protected override void OnEnable()
    {
        base.OnEnable();
        WireList();
        Refresh();
        StartRoutine(Countdown());
        AnalyticsSdk.TrackEvent("ui_show", new Dictionary<string, object> { ["ui_type"] = "cube_party" });
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Countdown()
    {
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, Party.GetSecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Draws the stored state: the header, the current prize and every row, scrolled to the current stage.</summary>
    public void Refresh()
    {
        var party = Party;
        ShowHeader(party, mTargetList, mCubePartyProgress, mTextCubePartyNum);
        ShowPrize(party.GetStagePrize(party.CurStage), mPrizeIcon, mTextPrize);
        rows.Clear();
        rows.AddRange(CubePartyStageRow.Build(party));
        mWarpContent?.Refresh(rows.Count, resetPosition: false);
        ScrollToCurrent();
    }

    /// <summary>Where the list stands for the current stage: its row in view, within the content's room.</summary>
    public static float ScrollPosition(int rowCount, int curStage, float contentHeight, float viewHeight) =>
        Math.Clamp((rowCount - 1 - curStage) * CubePartyLook.RowHeight, 0f, Math.Max(0f, contentHeight - viewHeight));

    private void ScrollToCurrent()
    {
        if (!mContent.IsAlive() || mScrollRect?.Transform is not RectTransform view) return;
        var height = Math.Max(mContent!.Rect.Height, rows.Count * CubePartyLook.RowHeight);
        mContent.AnchoredPosition = new System.Numerics.Vector2(0, ScrollPosition(rows.Count, Party.CurStage, height, view.Rect.Height));
        mWarpContent?.Refresh(rows.Count, resetPosition: false);
    }

    /// <summary>The target of the current stage, its fill and "progress/goal"; "Finished" and a full bar once all are passed.</summary>
    internal static void ShowHeader(CubePartyManager party, List<GameObject> targets, Image? fill, Text? text)
    {
        var stage = party.GetStage(party.CurStage);
        CubePartyGetPrizeWidget.ShowOnly(targets, (int)stage.collectKind);
        var c = CultureInfo.InvariantCulture;
        if (party.IsAllStagesComplete())
        {
            if (fill.IsAlive()) fill!.FillAmount = 1f;
            WindowKit.SetText(text, LanguageTexts.Get("Finished", "Finished"));
            return;
        }
        if (fill.IsAlive()) fill!.FillAmount = stage.goalCount > 0 ? Math.Clamp((float)party.ProgressInCurStage / stage.goalCount, 0f, 1f) : 0f;
        WindowKit.SetText(text, party.ProgressInCurStage.ToString(c) + "/" + stage.goalCount.ToString(c));
    }

    internal static void ShowPrize(EventStagePrize prize, Image? icon, Text? text)
    {
        var (sprite, amount) = StagePrizeItems.Display(prize);
        if (sprite != null) CubePartyGetPrizeWidget.SetSprite(icon, sprite);
        WindowKit.Show(icon, sprite != null);
        WindowKit.SetText(text, amount);
    }

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<CubePartyWindow>(), Once(ref closeAction));
    }

    /// <summary>The rules: this window goes at once and comes back when they close.</summary>
    public void OnDetailClicked()
    {
        Click();
        var close = closeAction;
        closeAction = null;
        PanelHelper.GetInstance()?.HideWindow<CubePartyWindow>();
        CubePartyDetailWindow.Open(CubePartyDetailWindow.PlayCurrentLevel, () => Open(close));
    }

    public void ShowSample() { }
}
