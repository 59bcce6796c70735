/*
 * Shows the event's tree and routes the player out through claim, play or close. OnEnable resets
 * the look, fades the window in and starts the countdown, while Open stores the caller's two
 * actions, refreshes, makes the tree and starts the growth routine. Tree state is read from
 * PlantTreeManager on each refresh, but the choice between Play and Continue depends on whether a
 * play action was given. Claim, play and close each hide the window, and OnDisable undoes what a
 * showing set up: routines, banner, button scales and tree.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The plant-tree window: the tree as grown, today's five win marks, what the tree is worth, and the day's watering,
/// which plays when the window opens after five wins. A full tree (or any grown tree after the end) is claimed here.
/// </summary>
public sealed partial class PlantTreeWindow : BaseWindow, IDevShowSample
{
    public const string PeriodText = "3.6~3.28";
    public const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649 // bound from the template by name
    public Template? mGrowUpEffect;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public GameObject? mBlock;
    public RectTransform? mUI;
    public Image? mBG;
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public Text? mTextTitle;
    public Text? mText_1;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public GameObject? mButtonDetail;
    public Text? mTextCountDown;
    [SetByOwner]
    public List<PlantTreeProgressElement> mProgressElementList = new();
    public Text? mTextValue;
    public Text? mTextGold;
    public RectTransform? mTreeContent;
    public List<Template> mTreeList = new();
    [SetByOwner]
    public List<RectTransform> mPosList = new();
    public RectTransform? mWateringCan;
    public Image? mCanSprite;
    public GameObject? mWater;
    public RectTransform? mCanPos_1;
    public RectTransform? mCanPos_2;
#pragma warning restore CS0649

    private static readonly LiveInstance<PlantTreeWindow> Live = new();
    /// <summary>
    /// Null when the window was opened without a play action or the action has been used; Refresh
    /// then offers Continue instead of Play.
    /// </summary>
    private Action? _play;
    /// <summary>
    /// Read only through TakeClose, which empties it, so claim and close cannot both run it.
    /// </summary>
    private Action? _close;
    private bool _wired;
    private bool _safeAreaApplied;
    private Tween? _fade;

    public static PlantTreeWindow? GetInstance() => Live.Value;

    private static PlantTreeManager Tree => PlantTreeManager.GetInstance();

    /// <summary>The tree made when the window opened (destroyed when it hides).</summary>
    public SkeletonAnimation? TreeAnimation { get; private set; }

    /// <summary>Whether the blocker stands: from the start of the watering to its end.</summary>
    public bool Growing => mBlock.IsAlive() && mBlock!.ActiveSelf;

    protected override void Awake()
    {
        Live.Set(this);
        mCanvasGroup ??= GetComponent<CanvasGroup>();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        // The language manager holds a reference to this window through the event, so the
        // subscription has to end with the window.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start() => Wire();

    /// <summary>
    /// Called from both OnEnable and Start, whichever comes first; the flag keeps the second call
    /// from subscribing to LanguageChanged twice.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        Bind(mButtonClaim, OnClaimClicked);
        Bind(mButtonPlay, OnPlayClicked);
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        Bind(mButtonDetail, OnDetailClicked);
        // Escape works only while the close button shows. Refresh hides that button when the prize
        // is ready, so Escape cannot skip a claim.
        mAc_ESC = _ => { if (WindowKit.IsShown(mButtonClose)) OnCloseClicked(); };
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private static void Bind(GameObject? button, Action action)
    {
        // A button absent from the template is skipped, and the window works without it.
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, true, 0.9f).onClick = _ =>
        {
            AudioManager.GetInstance()?.PlaySound(ClickSound);
            action();
        };
    }

    /// <summary>Opens on the stored tree with its two actions (each runs at most once) and plays today's watering when it is due.</summary>
    public void Open(Action? play, Action? close)
    {
        // Both actions are stored before Refresh, which reads _play to choose the buttons.
        _play = play;
        _close = close;
        Refresh();
        MakeTree();
        StartRoutine(GrowthRoutine());
    }

    // The play and claim buttons stand at the screen's foot, where the banner would cover them: it goes while the
    // window shows and comes back when it closes.
    private bool _bannerHidden;

    protected override void OnEnable()
    {
        Wire();
        ApplySafeArea();
        _bannerHidden = NativeBridge.PutBannerAway();
        // HasGrowUp of 1 or more means today's watering is done, so the can stays hidden.
        bool wateredToday = Tree.HasGrowUp >= 1;
        WindowKit.Show(mWateringCan, !wateredToday);
        if (mCanSprite.IsAlive()) mCanSprite!.Color = Color.White;
        WindowKit.Show(mWater, false);
        // Growing reads this blocker's active state, so each showing starts as not growing.
        WindowKit.Show(mBlock, false);
        if (mCanvasGroup.IsAlive())
        {
            // A fade still running would write the same alpha as the new one, so it is stopped
            // before alpha goes to 0.
            _fade?.Kill();
            mCanvasGroup!.Alpha = 0;
            _fade = FadeTo(1f);
        }
        if (mBG.IsAlive()) mBG!.Color = new Color(0, 0, 0, 0.9f);
        StartRoutine(CountdownRoutine());
        Refresh();
    }

    protected override void OnDisable()
    {
        // Routines stop before the tree is destroyed below, so none of them goes on working with a
        // destroyed tree.
        StopAllRoutines();
        NativeBridge.GiveBannerBack(ref _bannerHidden);
        // A button disabled while scaled would keep that size at the next showing, so the scales
        // go back to 1.
        foreach (var button in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (button.IsAlive()) button!.Transform.LocalScale = Vector3.One;
        if (TreeAnimation.IsAlive()) EngineObject.Destroy(TreeAnimation!.GameObject);
        TreeAnimation = null;
    }

    private void ApplySafeArea()
    {
        // The margins are applied at the first enabling only; later showings keep them.
        if (_safeAreaApplied) return;
        _safeAreaApplied = true;
        Races.RaceUi.ApplySafeArea(mTop, mBottom);
    }

    private System.Collections.IEnumerator CountdownRoutine()
    {
        while (true)
        {
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = PeriodText;
            yield return Wait.Seconds(1f);
        }
    }

    private void RefreshTexts()
    {
        // The handler may be called for a window that is already destroyed, whose texts must not
        // be touched.
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "LetUsPlantTrees");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextValue, "Value2");
        RefreshStatus();
    }

    /// <summary>The buttons, the day's marks, the tree's worth and the status line, from the manager.</summary>
    public void Refresh()
    {
        var tree = Tree;
        // Exactly one of Claim, Play and Continue shows. With a ready prize only Claim shows and
        // Close is hidden too; without one and with _play null, Continue and Close show.
        bool ready = tree.CanClaimPrize();
        WindowKit.Show(mButtonClaim, ready);
        WindowKit.Show(mButtonPlay, !ready && _play != null);
        WindowKit.Show(mButtonContinue, !ready && _play == null);
        WindowKit.Show(mButtonClose, !ready);
        foreach (var mark in mProgressElementList) mark.SetProgress(tree.LevelProgress);
        ShowGold(tree.GetPrizeGold());
        RefreshStatus();
    }

    private void RefreshStatus()
    {
        var tree = Tree;
        string key = tree.HasGetPrizeCount >= 1 ? "TreeSuccessText" : tree.HasGrowUp >= 1 ? "WaterTomorrow" : "Win5ToWater";
        // Checked last so that it overrides the others: with HasGrowUp at 1 and a claimable prize
        // the line is "YouDoIt", not "WaterTomorrow".
        if (tree.CanClaimPrize()) key = "YouDoIt";
        LanguageTexts.Apply(mText_1, key);
    }

    private void ShowGold(int gold)
    {
        if (mTextGold.IsAlive()) mTextGold!.Value = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClaimClicked()
    {
        // The balance is read before ClaimPrize, because the reward window is given the gold from
        // before the prize.
        int goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        HideSelf();
        int gold = Tree.ClaimPrize();
        // With gold won, the close action is handed to the reward window; with 0 gold there is
        // nothing to show and it runs at once.
        var close = TakeClose();
        if (gold > 0)
            RewardWindows.Show(new[] { new RewardItem(0, RewardKind.gold, gold, "qm_coin2", gold.ToString(System.Globalization.CultureInfo.InvariantCulture)) },
                goldBefore, close);
        else close();
    }

    public void OnPlayClicked()
    {
        HideSelf();
        var play = _play;
        // Cleared before the call, so a second tap, or a tap made while the action runs, finds
        // null. The close action is not run on this path.
        _play = null;
        play?.Invoke();
    }

    public void OnCloseClicked()
    {
        WindowKit.Show(mWateringCan, false);
        if (mCanSprite.IsAlive()) mCanSprite!.Color = Color.White;
        // Without a canvas group there is nothing to fade, so the window hides and closes in the
        // same call.
        if (!mCanvasGroup.IsAlive())
        {
            HideSelf();
            TakeClose()();
            return;
        }
        // A second tap during the fade restarts it from the current alpha; the close action still
        // runs once, since TakeClose empties the field.
        _fade?.Kill();
        _fade = FadeTo(0f).OnComplete(() =>
        {
            HideSelf();
            TakeClose()();
        });
    }

    public void OnDetailClicked() => WindowKit.Open(nameof(PlantTreeDetailWindow));

    /// <summary>
    /// Gives the close action and forgets it. It returns an empty action instead of null, so
    /// callers can invoke the result without a check.
    /// </summary>
    private Action TakeClose()
    {
        var close = _close;
        _close = null;
        return close ?? (static () => { });
    }

    private void HideSelf() => PanelHelper.GetInstance()?.HideWindow<PlantTreeWindow>();

    /// <summary>
    /// Fades from the current alpha, always over 0.2 s, even when only part of the way is left.
    /// Callers must check first that mCanvasGroup is alive.
    /// </summary>
    private Tween FadeTo(float alpha)
    {
        var g = mCanvasGroup!;
        return Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, 0.2f).SetEase(Ease.Linear).SetTarget(g);
    }

    /// <summary>A look at a tree half grown, watered as the window would water it, whatever the stored state.</summary>
    public void ShowSample()
    {
        // An empty play action stands in for the caller's. The buttons are set by hand because
        // Refresh would take them from the stored state.
        _play = static () => { };
        WindowKit.Show(mButtonClaim, false);
        WindowKit.Show(mButtonPlay, true);
        WindowKit.Show(mButtonContinue, false);
        WindowKit.Show(mButtonClose, true);
        foreach (var mark in mProgressElementList) mark.SetProgress(PlantTreeManager.WinsToWater);
        WindowKit.Show(mWateringCan, true);
        LanguageTexts.Apply(mText_1, "Win5ToWater");
        // OnDisable destroys only the tree held in TreeAnimation, so an earlier tree has to go
        // before another is made.
        if (TreeAnimation.IsAlive()) EngineObject.Destroy(TreeAnimation!.GameObject);
        MakeTree(6);
        StartRoutine(SampleWatering(6, 7));
    }
}
