/*
 * Shows the earned tree in one of two states, chosen by Refresh from the manager's HasReceive:
 * Claim while the tree is not yet received, Continue afterwards. Awake records where the three
 * groups rest, OnEnable slides them in, and Wire attaches handlers once. Claim hides all but the
 * tree, lets it jump, then closes the window and records the claim; Continue slides and fades
 * everything out. Both paths end by running the callback given to Open, at most once. The window
 * does not turn to Continue by itself after the flight, as it is closed by then.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The 2021 Christmas tree earned by the series: Claim sends the tree flying to its place on the map; once it is
/// there the window says so and offers Continue. It is no common window: the back key does not reach it.
/// </summary>
public sealed class ChristmasTree2021Window : Behaviour, IDevShowSample
{
    public const int SortingOrder = 121;

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Sits on the window's root and is set in the template's AfterChildren step, not bound by
    /// name.
    /// </summary>
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public GameObject? mUI, mBG, mDropSnowWidget, mTop, mBottom;
    public Text? mTextTitle, mText_1, mTextYouDoIt, mTextClaim, mTextContinue;
    public GameObject? mButtonClaim, mButtonContinue;
    public Transform? mTopGroup, mCenterGroup, mBottomGroup;
    public ChristmasTree2021JumpToMap? mChrismasTree;
#pragma warning restore CS0649

    /// <summary>
    /// Run once on leaving, through Take.
    /// </summary>
    private Action? _close;
    /// <summary>
    /// Resting positions of the groups. Slides are measured from these and not from the current
    /// position, so an interrupted slide cannot make a group drift.
    /// </summary>
    private Vector3 _top, _center, _bottom;
    private bool _wired;

    /// <summary>
    /// The callback reaches the window only through Open: if no window comes of the call, it is not
    /// run.
    /// </summary>
    public static void OpenWindow(Action? close = null)
    {
        var template = UIRefManager.GetInstance()?.Window<ChristmasTree2021Window>() ?? TemplateRegistry.Window(nameof(ChristmasTree2021Window));
        PanelHelper.GetInstance()?.OpenWindow<ChristmasTree2021Window>(template, w => w?.Open(close));
    }

    /// <summary>
    /// Must read the positions before OnEnable moves the groups 500 units away.
    /// </summary>
    protected override void Awake()
    {
        _top = mTopGroup?.LocalPosition ?? Vector3.Zero;
        _center = mCenterGroup?.LocalPosition ?? Vector3.Zero;
        _bottom = mBottomGroup?.LocalPosition ?? Vector3.Zero;
    }

    protected override void Start() => Wire();

    /// <summary>
    /// Called from both OnEnable and Start, and the first call wins. The guard matters beyond the
    /// handlers: the safe-area offsets are added to the current positions, so a second run would
    /// shift mTop and mBottom twice.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        WindowKit.OnClick(mButtonContinue, OnContinueClicked);
        WindowKit.OnClick(mButtonClaim, OnClaimClicked);
        if (SafeAreaManager.GetInstance() is { } safe)
        {
            // Moves the inner mTop, not mTopGroup, so the slides of the group leave this offset
            // alone.
            if (mTop.IsAlive()) mTop!.Transform.LocalPosition -= new Vector3(0, safe.GetTopOffset(), 0);
            if (mBottom.IsAlive()) mBottom!.Transform.LocalPosition += new Vector3(0, safe.GetBottomOffset(), 0);
        }
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        // Without Wire there was no subscription to take back.
        if (_wired) LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "ChristmasTree2021Title");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mText_1, "ChristmasTree2021");
        LanguageTexts.Apply(mTextYouDoIt, "YouDoIt");
    }

    /// <summary>
    /// Replaces an earlier callback without running it.
    /// </summary>
    public void Open(Action? close)
    {
        _close = close;
        Refresh();
    }

    /// <summary>
    /// Each pair of nodes is switched in opposite directions, so one state shows at a time. Only
    /// the value 1 counts as received. The map is scrolled only for Claim, before the tree has to
    /// fly there.
    /// </summary>
    public void Refresh()
    {
        bool received = ChristmasTree2021Manager.GetInstance().HasReceive == 1;
        WindowKit.Show(mTextYouDoIt, received);
        WindowKit.Show(mButtonContinue, received);
        WindowKit.Show(mText_1, !received);
        WindowKit.Show(mButtonClaim, !received);
        if (!received) EventMap.Current?.ScrollToEventSpotB();
    }

    /// <summary>
    /// All tweens here carry this window as their target, which lets OnDisable stop them with one
    /// Kill.
    /// </summary>
    protected override void OnEnable()
    {
        Wire();
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            g.Alpha = 0;
            Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.3f).SetTarget(this);
        }
        Slide(mTopGroup, _top + new Vector3(0, 500, 0), _top, Ease.OutBack);
        Slide(mCenterGroup, _center + new Vector3(0, 500, 0), _center, Ease.OutBack);
        Slide(mBottomGroup, _bottom - new Vector3(0, 500, 0), _bottom, Ease.OutBack);
        ScreenWindows.FadePreviewBackdrop(0f);
        if (mBG.IsAlive() && mBG!.GetComponent<Image>() is { } backdrop) backdrop.Color = new Color(0, 0, 0, 0.9f);
    }

    /// <summary>
    /// Sets the start position at once and then moves for 0.3 seconds: the top group begins 500
    /// above its place and the bottom group 500 below.
    /// </summary>
    private void Slide(Transform? group, Vector3 from, Vector3 to, Ease ease)
    {
        if (!group.IsAlive()) return;
        group!.LocalPosition = from;
        group.DoLocalMove(to, 0.3f).SetEase(ease).SetTarget(this);
    }

    /// <summary>
    /// Puts back what OnClaimClicked hid and resets the scales of buttons and tree, so that the
    /// next showing of the same object starts whole.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        WindowKit.Show(mBG, true);
        WindowKit.Show(mUI, true);
        WindowKit.Show(mDropSnowWidget, true);
        foreach (var button in new[] { mButtonClaim, mButtonContinue })
            if (button.IsAlive()) button!.Transform.LocalScale = Vector3.One;
        if (mChrismasTree.IsAlive())
        {
            mChrismasTree!.GameObject.SetActive(true);
            mChrismasTree.Transform.LocalScale = Vector3.One;
        }
    }

    public void OnContinueClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        // The window closes when its fade ends; without a fade it stays.
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            // The fade lasts 0.3 seconds, like the three slides below, so the groups are gone when
            // the window is switched off. The callback comes after that and finds the window
            // already hidden.
            Tween.To(() => g.Alpha, a => g.Alpha = a, 0f, 0.3f).SetTarget(this).OnComplete(() =>
            {
                if (this.IsAlive()) GameObject.SetActive(false);
                Take()?.Invoke();
            });
        }
        if (mTopGroup.IsAlive()) mTopGroup!.DoLocalMove(_top + new Vector3(0, 500, 0), 0.3f).SetEase(Ease.InBack).SetTarget(this);
        if (mCenterGroup.IsAlive()) mCenterGroup!.DoLocalMove(_center + new Vector3(0, 500, 0), 0.3f).SetEase(Ease.InBack).SetTarget(this);
        if (mBottomGroup.IsAlive()) mBottomGroup!.DoLocalMove(_bottom - new Vector3(0, 500, 0), 0.3f).SetEase(Ease.InBack).SetTarget(this);
        ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    /// <summary>
    /// Hides the backdrop, panel and snow but keeps the window object active, because the tree is
    /// its child and has to stay visible to fly. Hiding the panel also removes the Claim button, so
    /// it cannot be pressed again during the flight.
    /// </summary>
    public void OnClaimClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        WindowKit.Show(mBG, false);
        WindowKit.Show(mUI, false);
        WindowKit.Show(mDropSnowWidget, false);
        if (mChrismasTree.IsAlive()) mChrismasTree!.Jump(OnJumpEnded);
        else OnJumpEnded();
        ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    /// <summary>
    /// Claim comes before the map tree's Refresh so that the refresh runs with the claim recorded,
    /// and the callback comes last. Only the hiding depends on the window being alive; the claim
    /// goes through even if it was destroyed during the flight.
    /// </summary>
    private void OnJumpEnded()
    {
        if (this.IsAlive()) GameObject.SetActive(false);
        ChristmasTree2021Manager.GetInstance().Claim();
        ChristmasTree2021.GetInstance()?.Refresh();
        Take()?.Invoke();
    }

    /// <summary>
    /// Empties the field before the caller invokes the action, so it cannot run twice, and a
    /// callback that opens this window again does not have its new action wiped.
    /// </summary>
    private Action? Take()
    {
        var a = _close;
        _close = null;
        return a;
    }

    public void ShowSample() => Open(null);

    /// <summary>
    /// Starts in the Claim state, with the Continue button and "You did it!" inactive. The two
    /// messages share one position because Refresh shows only one of them. TreeSpot lies outside
    /// mUI, which is why hiding the panel leaves the tree.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ChristmasTree2021Window), () =>
        GameUi.Window(nameof(ChristmasTree2021Window), SortingOrder).Controller<ChristmasTree2021Window>().With<CanvasGroup>().Children(
            Ui.Blocker("mBG", 0.9f),
            Snowman2021Window.DropSnowLayout("mDropSnowWidget", SnowmanArt.Flake, Color.White),
            Ui.Panel("mUI", 0, 0).Stretch().Children(
                Ui.Panel("mTopGroup", 0, 0).Stretch().Children(
                    Ui.Panel("mTop", 660, 130).Anchor(UiAnchor.Top).At(0, -150).Children(
                        // The ribbon turns festive with the Christmas look.
                        Ui.Panel("Ribbon", 560, 124).Controller<ChristmasSwitch>().Children(
                            GameUi.Image("mNormal", ArtNames.Ribbon, sliced: true).Stretch(),
                            GameUi.Image("mFestival", ArtNames.RibbonBlue, sliced: true).Stretch().Active(false)),
                        WidgetText.Caption("mTextTitle", "Christmas Tree", 48).Size(440, 90).At(0, 8))),
                Ui.Panel("mCenterGroup", 600, 560).At(0, 40).Children(
                    GameUi.Image("Glow", ArtNames.Glow).Size(520, 520).At(0, 60).RaycastTarget(false),
                    WidgetText.Caption("mText_1", "You earned a Christmas tree!", 36).Size(580, 120).At(0, -230),
                    WidgetText.Caption("mTextYouDoIt", "You did it!", 44).Size(580, 100).At(0, -230).Active(false)),
                Ui.Panel("mBottomGroup", 0, 0).Stretch().Children(
                    Ui.Panel("mBottom", 320, 120).Anchor(UiAnchor.Bottom).At(0, 170).Children(
                        LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonOrange, "Claim"),
                        LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Active(false)))),
            // The tree stays when the rest hides for its flight.
            Ui.Panel("TreeSpot", 0, 0).At(0, 100).Children(
                GameUi.Image("mChrismasTree", SnowmanArt.ChristmasTree).Size(300, 360).RaycastTarget(false).Controller<ChristmasTree2021JumpToMap>()))
        .AfterChildren(go =>
        {
            // These references point at the root, so they are set once the whole tree exists;
            // inactive flyers are included.
            go.GetComponent<ChristmasTree2021Window>()!.mCanvasGroup = go.GetComponent<CanvasGroup>();
            foreach (var flyer in go.GetComponentsInChildren<FlyToMap>(true)) flyer.mRoot = go.Transform;
        }));
}
