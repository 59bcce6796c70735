using System.Globalization;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Puzzle.Windows;

/// <summary>
/// The prize overlay over the board: three stage boxes with their progress while the shown puzzle's own event runs,
/// their prize panels, and the close button that saves and closes the board too.
/// </summary>
public sealed partial class PinTuExpandWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";
    /// <summary>The pieces each stage adds to the one before: 8, then 24 more, then 32 more.</summary>
    public static readonly int[] StageSizes = [8, 24, 32];

    public GameObject? mButtonClose;
    public GameObject? mBlock;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;

    private readonly GameObject?[] _boxes = new GameObject?[3];
    private readonly GameObject?[] _details = new GameObject?[3];
    private Action? _close;
    private float _nextRefresh;

    public void SetCloseCallback(Action? action) => _close = action;

    private bool _wired;

    // The buttons are wired once, the first time the overlay shows (its fields are bound by then).
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        for (int b = 0; b < 3; b++)
        {
            var stage = b;
            _boxes[b] = Transform.Find(b.ToString(CultureInfo.InvariantCulture))?.GameObject;
            _details[b] = Transform.Find("mPrizeDetail" + b)?.GameObject;
            UIClickListener.OnTap(_boxes[b], () => OnPrizeBoxClick(stage));
        }
        UIClickListener.OnTap(mButtonClose, OnCloseClick);
        UIClickListener.OnTap(mBlock, OnBlockClick);
    }

    private bool _closing, _sample;

    protected override void Awake() => mCanvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        Wire();
        _closing = false;
        HideDetails();
        PuzzleFade.In(mCanvasGroup, PinTuWindow.FadeSeconds);
        Refresh();
        _nextRefresh = 1f;
    }

    protected override void OnDisable()
    {
        HideDetails();
        _sample = false;
    }

    protected override void Update()
    {
        _nextRefresh -= Time.DeltaTime;
        if (_nextRefresh > 0) return;
        _nextRefresh = 1f;
        Refresh();
    }

    /// <summary>The progress text of each stage's box, "" where the box or its panel is hidden.</summary>
    public string[] ProgressTexts { get; } = ["", "", ""];
    public bool IsBoxShown(int stage) => _boxes[stage] is { ActiveSelf: true };
    public bool IsDetailShown(int stage) => _details[stage] is { ActiveSelf: true };

    public void Refresh()
    {
        var puzzles = PuzzleActivityManager.GetInstance();
        var shown = PinTuManager.mCurData;
        var rest = shown?.won.Count ?? 0;
        for (int b = 0; b < 3; b++)
        {
            var size = StageSizes[b];
            // The developer's sample shows its puzzle as if it were the running event's.
            var visible = shown != null && (_sample || puzzles.IsPrizeUnclaimed(b) && shown.id == puzzles.CurActivityID);
            _boxes[b]?.SetActive(visible);
            if (visible) _boxes[b]!.GetComponent<PinTuBoxElement>()?.SetClaimable(_sample ? rest >= size : puzzles.CanClaimPrize(b));
            var progress = rest >= size ? size : rest;
            rest -= size;
            var panelShown = visible && progress >= 0;
            ProgressTexts[b] = panelShown ? progress.ToString(CultureInfo.InvariantCulture) + "/" + size.ToString(CultureInfo.InvariantCulture) : "";
            _boxes[b]?.GetComponent<PinTuBoxElement>()?.SetProgress(panelShown ? ProgressTexts[b] : null);
        }
    }

    public void OnPrizeBoxClick(int stage)
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        if (PuzzleActivityManager.GetInstance().CanClaimPrize(stage))
        {
            ClaimAndShow(stage);
            return;
        }
        if (stage < 0 || stage >= _details.Length) return;
        mBlock?.SetActive(true);
        for (int b = 0; b < _details.Length; b++) _details[b]?.SetActive(b == stage);
    }

    public void OnBlockClick() => HideDetails();

    private void HideDetails()
    {
        mBlock?.SetActive(false);
        foreach (var d in _details) d?.SetActive(false);
    }

    private void ClaimAndShow(int stage)
    {
        var prize = PuzzleActivityManager.GetInstance().ClaimPrize(stage);
        Refresh();
        if (prize.IsEmpty) return;
        var items = StagePrizeItems.Of(prize.ToStagePrize());
        if (items.Count > 0) EventRewardStep.Show(items, null);
    }

    /// <summary>Saves and closes the board under the overlay, fades the overlay out, then hides it and runs the close action once.</summary>
    public void OnCloseClick()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        if (_closing) return;
        _closing = true;
        if (PinTuWindow.GetInstance() is { } board && board.GameObject.ActiveInHierarchy) board.CloseRoutine();
        PuzzleFade.Out(mCanvasGroup, PinTuWindow.FadeSeconds, OnFadedOut);
    }

    public void OnFadedOut()
    {
        PanelHelper.GetInstance()?.HideWindow(GetType());
        var close = _close;
        _close = null;
        close?.Invoke();
    }

    // The developer's sample: the sample puzzle on the board beneath, its boxes with their counts.
    public void ShowSample()
    {
        if (PuzzleOpeners.Running() is { } running) PinTuManager.mCurData = running;
        else if (PuzzleSample.Get() is { } sample)
        {
            PinTuManager.mCurData = sample;
            _sample = true;
        }
        if (PinTuWindow.GetInstance() is not { } board || !board.GameObject.ActiveInHierarchy)
            PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<PinTuWindow>(), static _ => { });
        Refresh();
    }
}

/// <summary>A stage's prize box: its closed look, or its open look when the stage can be claimed, and its progress.</summary>
public sealed class PinTuBoxElement : Behaviour
{
    public GameObject? mNormal;
    public GameObject? mCanGetPrize;
    public Text? mProgress;

    public void SetClaimable(bool claimable)
    {
        mCanGetPrize?.SetActive(claimable);
        mNormal?.SetActive(!claimable);
    }

    public void SetProgress(string? text)
    {
        if (mProgress == null) return;
        mProgress.Transform.Parent?.GameObject.SetActive(text != null);
        if (text != null) mProgress.Value = text;
    }
}

/// <summary>A stage's prize panel: it pops up when shown.</summary>
public sealed class PinTuPrizeElement : Behaviour
{
    protected override void OnEnable()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1);
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    protected override void OnDisable() => Tween.Kill(Transform);
}
