/*
 * Decides from the list's offset and the heights of view and content which jump buttons are
 * useful, and scrolls the list when one is tapped. A vertical drag or a finished jump calls
 * UpdateButtons, which shows the buttons and stamps _lastUpdate; Update watches that stamp and
 * starts the fade once the list has been idle. The fade tweens are keyed to their canvas group and
 * the jump to the content, so that each can be stopped before it clashes with a newer one.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The two jump buttons over a ranking list: to its top and to its bottom, each shown while it leads somewhere, and
/// both faded out 3 seconds after the list last scrolled.
/// </summary>
public sealed class MainGroup_Ranking_TopBottom : Behaviour
{
    public const float IdleSeconds = 3f, FadeSeconds = 0.25f, JumpSeconds = 0.5f;
    /// <summary>
    /// Added to _lastUpdate once a fade has started, putting the next deadline so far ahead that
    /// Update does not start the fade again on each frame.
    /// </summary>
    private const float Later = 8_640_000f;

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Must be set before Start runs, because the scroll listener is attached only there and a null
    /// list is skipped.
    /// </summary>
    [SetByOwner]
    public ScrollRect? mScrollRect;
    [SetByOwner]
    public RectTransform? mContent;
    public CanvasGroup? mCanvasGroup_Top;
    public CanvasGroup? mCanvasGroup_Bottom;
    public GameObject? mButtonTop;
    public Text? mTextTop;
    public GameObject? mButtonBottom;
    public Text? mTextBottom;
#pragma warning restore CS0649

    private float _lastUpdate;
    private bool _started;

    /// <summary>
    /// Stays true during the fade, since the object is deactivated only when the fade completes.
    /// </summary>
    public bool TopShown => mCanvasGroup_Top.IsAlive() && mCanvasGroup_Top!.GameObject.ActiveSelf;
    public bool BottomShown => mCanvasGroup_Bottom.IsAlive() && mCanvasGroup_Bottom!.GameObject.ActiveSelf;

    public static UiNode Node() =>
        Ui.Panel("mTopBottom").Stretch().Controller<MainGroup_Ranking_TopBottom>().Children(
            Jump("Top", ArtNames.ArrowDown, 180).Anchor(UiAnchor.TopRight).At(-70, -170),
            Jump("Bottom", ArtNames.ArrowDown, 0).Anchor(UiAnchor.BottomRight).At(-70, 70));

    /// <summary>
    /// The name completes the node names that the fields bind to, so it has to be "Top" or
    /// "Bottom". Both buttons share the down arrow, turned by 180 degrees for the top one.
    /// </summary>
    private static UiNode Jump(string name, string arrow, float turn) =>
        Ui.Panel("mCanvasGroup_" + name, 110, 110).With<CanvasGroup>().Active(false).Children(
            GameUi.Image("mButton" + name, ArtNames.ButtonBlue, sliced: true).Size(104, 104).Children(
                GameUi.Image("Arrow", arrow).Size(46, 46).At(0, 14).Rotation(turn).RaycastTarget(false),
                Ui.Text("mText" + name, name, 22, Color.White).Size(96, 30).At(0, -26).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(16, 30, 80), 2f).BestFit(10, 22).RaycastTarget(false).Do(TeamLook.Display)));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        mScrollRect?.OnValueChanged.AddListener(_ =>
        {
            // Scroll changes outside a vertical drag are ignored, which is why JumpTo calls
            // UpdateButtons itself at its end.
            if (ScreenWindows.MainScreen?.GetDragState() == MainGroupDragState.vertical) UpdateButtons();
        });
        TeamUi.OnTap(mButtonTop, () => JumpTo(0));
        TeamUi.OnTap(mButtonBottom, () => JumpTo(ContentHeight - ViewHeight));
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Drops the handler so the language manager does not keep calling a destroyed object; removing
    /// it is harmless if Start never added it.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnDisable() => HideButtons();

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTop, "Top");
        LanguageTexts.Apply(mTextBottom, "Bottom");
    }

    private float ViewHeight => mScrollRect?.Transform is RectTransform rt ? rt.Height : 0;
    private float ContentHeight => mContent?.SizeDelta.Y ?? 0;

    public void HideButtons()
    {
        TeamUi.Show(mCanvasGroup_Top?.GameObject, false);
        TeamUi.Show(mCanvasGroup_Bottom?.GameObject, false);
    }

    /// <summary>Shows the buttons that lead somewhere from where the list stands; none for a list that fits its view.</summary>
    public void UpdateButtons()
    {
        float v = ViewHeight, c = ContentHeight, y = mContent?.AnchoredPosition.Y ?? 0;
        // Missing content counts as height 0 and so ends here too, with no buttons.
        if (v >= c)
        {
            HideButtons();
            return;
        }
        _lastUpdate = Time.TotalTime;
        if (y < 0.01f)
        {
            TeamUi.Show(mCanvasGroup_Top?.GameObject, false);
            TeamUi.Show(mCanvasGroup_Bottom?.GameObject, true);
            Restore(mCanvasGroup_Bottom);
            return;
        }
        TeamUi.Show(mCanvasGroup_Top?.GameObject, true);
        // The offset grows downwards from 0 to content minus view. With a view of 800 and content
        // of 2000, the bottom button shows up to 1199.99 and is gone at 1200; the 0.01 absorbs
        // rounding.
        var bottom = y <= c - v - 0.01f;
        TeamUi.Show(mCanvasGroup_Bottom?.GameObject, bottom);
        Restore(mCanvasGroup_Top);
        if (bottom) Restore(mCanvasGroup_Bottom);
    }

    /// <summary>
    /// A running fade would still hide the button at its end, and a finished one leaves alpha at 0,
    /// so showing a button needs both the kill and the reset.
    /// </summary>
    private static void Restore(CanvasGroup? group)
    {
        if (!group.IsAlive()) return;
        Tween.Kill(group!);
        group!.Alpha = 1;
    }

    protected override void Update()
    {
        if (Time.TotalTime <= _lastUpdate + IdleSeconds) return;
        _lastUpdate += Later;
        foreach (var group in new[] { mCanvasGroup_Top, mCanvasGroup_Bottom })
        {
            if (!group.IsAlive() || !group!.GameObject.ActiveSelf) continue;
            var g = group;
            Tween.To(() => g.Alpha, a => g.Alpha = a, 0f, FadeSeconds).SetTarget(g).OnComplete(() => TeamUi.Show(g.GameObject, false));
        }
    }

    private void JumpTo(float y)
    {
        TeamUi.Show(mCanvasGroup_Top?.GameObject, false);
        if (mContent is not { } content) return;
        // Stops an earlier jump that would otherwise pull the content towards another target at
        // the same time.
        content.DoKill();
        Tween.To(() => content.AnchoredPosition.Y, v => content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, v), y, JumpSeconds)
            .SetEase(Ease.OutSine).SetTarget(content).OnComplete(UpdateButtons);
    }
}
