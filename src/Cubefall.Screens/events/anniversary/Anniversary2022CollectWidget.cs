/*
 * Plays the flight of collected event items from mid-screen to a target icon, as a chain of timed
 * routines set off by enabling the widget. OnEnable picks the item and the count and starts
 * ShowRoutine, which hands over to FlyRoutine; that launches the copies and starts ProgressRoutine
 * for the home screens' entries. Every copy carries an Anniversary2022CollectElement, which moves
 * it and reports the landing to OnArrived. The widget only reads the events' pending counts and
 * does not reset them. Disabling it stops the routines and tweens and destroys the copies, so the
 * next showing starts afresh.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// After a won level that collected for an anniversary event: the stage's item with "×count" (doubled while double
/// time runs), then up to ten copies fly to the target icon while the count runs down, and the home screens' entries
/// count their progress up. It acts by itself each time it is shown, from the events' pending counts.
/// </summary>
public sealed class Anniversary2022CollectWidget : Behaviour
{
    public const int MaxCopies = 10;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Image? mImageBlack;
    public RectTransform? mTargetIcon;
    public Template? mEffect_Collect;
    /// <summary>
    /// A slot's position is the stage's collectKind as a number, so the order must follow that
    /// numbering: kind 2 shows the third slot.
    /// </summary>
    public List<GameObject> mTemplate_List = new();
    public Text? mTextNum;
    public GameObject? mDouble;
    public Transform? mLeft;
    public Transform? mMid;
    public Transform? mRight;
    public Transform? mElementContent;
#pragma warning restore CS0649

    public GameObject? currentIcon;
    /// <summary>
    /// A float because the countdown tween writes fractions into it; the labels cut it to a whole
    /// number, so 3.7 reads 3.
    /// </summary>
    public float shownCount;
    /// <summary>
    /// Copies launched but not yet landed: FlyRoutine adds one per launch, OnArrived takes one off.
    /// </summary>
    public int flyingCount;
    /// <summary>
    /// Landed copies are only deactivated and stay listed here until OnDisable destroys them.
    /// </summary>
    public readonly List<GameObject> spawnedElements = new();

    private bool _safeAreaApplied;

    /// <summary>The manager whose stage the widget draws: the New Year twin while it runs.</summary>
    public static AnniversaryCollectEvent ManagerInUse => Anniversary2022GetPrizeWidget.ManagerInUse;

    /// <summary>How long the count runs down from <paramref name="count"/>: a tenth of a second a piece, between 0.1 and 1 s.</summary>
    public static float CountDownSeconds(float count) => Math.Clamp((count - 1) * 0.1f, 0.1f, 1f);

    /// <summary>How many copies fly for a count: at least one, at most ten.</summary>
    public static int Copies(int count) => Math.Clamp(count, 1, MaxCopies);

    protected override void Awake()
    {
        // The offset is subtracted from the current position, so a second pass would push the icon
        // down again; the flag keeps it to one.
        if (_safeAreaApplied) return;
        _safeAreaApplied = true;
        if (mTargetIcon.IsAlive() && SafeAreaManager.GetInstance() is { } safe)
            mTargetIcon!.AnchoredPosition -= new Vector2(0, safe.GetTopOffset());
    }

    protected override void OnEnable()
    {
        flyingCount = 0;
        // OnArrived leaves these images faded to 0; without this reset a second showing would fly
        // to an invisible target.
        if (mTargetIcon.IsAlive())
            foreach (var image in mTargetIcon!.GameObject.GetComponentsInChildren<Image>()) image.Color = image.Color.WithAlpha(1f);
        var old = Anniversary2022Manager.GetInstance();
        var twin = Anniversary2022_NewYear_2023.GetInstance();
        bool collected = old.PendingCount > 0 || twin.PendingCount > 0;
        WindowKit.Show(mGroup, collected);
        if (!collected) return;
        var manager = ManagerInUse;
        int kind = (int)manager.GetCurrentStage().collectKind;
        currentIcon = null;
        for (int i = 0; i < mTemplate_List.Count; i++)
        {
            bool match = i == kind;
            WindowKit.Show(mTemplate_List[i], match);
            if (match) currentIcon = mTemplate_List[i];
        }
        // Reached when the kind lies beyond the list or its slot is null: the group shown above is
        // hidden again and no routine starts.
        if (currentIcon == null)
        {
            WindowKit.Show(mGroup, false);
            return;
        }
        shownCount = manager.PendingCount;
        ShowCount("×" + ((int)shownCount).ToString(CultureInfo.InvariantCulture));
        bool doubled = old.GetDoubleSecondsLeft() > 0 || twin.GetDoubleSecondsLeft() > 0;
        WindowKit.Show(mDouble, doubled);
        // The item's parent is moved rather than the item, so the same placement serves whichever
        // kind is shown. When doubled, the item and the badge take the left and right markers;
        // otherwise the item stands in the middle.
        var iconParent = currentIcon.Transform.Parent;
        if (doubled)
        {
            if (iconParent != null && mLeft.IsAlive()) iconParent.LocalPosition = mLeft!.LocalPosition;
            if (mDouble.IsAlive() && mRight.IsAlive()) mDouble!.Transform.LocalPosition = mRight!.LocalPosition;
        }
        else if (iconParent != null && mMid.IsAlive()) iconParent.LocalPosition = mMid!.LocalPosition;
        StartRoutine(ShowRoutine(doubled));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // Reaches the tweens targeted at the widget: the fades, the slide to the middle and the
        // countdown. The copies' tweens are targeted at their own transforms, so the copies are
        // destroyed separately below.
        Tween.Kill(this);
        foreach (var copy in spawnedElements)
            if (copy.IsAlive()) EngineObject.Destroy(copy);
        spawnedElements.Clear();
    }

    private void ShowCount(string text) => WindowKit.SetText(mTextNum, text);

    private IEnumerator ShowRoutine(bool doubled)
    {
        if (mCanvasGroup.IsAlive()) mCanvasGroup!.Alpha = 0;
        // Set anew on each showing, because OnArrived fades the black out at the end of the one
        // before.
        if (mImageBlack.IsAlive()) mImageBlack!.Color = new Color(0, 0, 0, 0.8f);
        yield return Wait.Seconds(2f);
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            Tween.To(() => g.Alpha, v => g.Alpha = v, 1f, 0.3f).SetTarget(this);
        }
        // Counted from the start of the 0.3 s fade, so the full picture stands still for about 0.2
        // s before anything moves.
        yield return Wait.Seconds(0.5f);
        if (doubled)
        {
            var mid = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
            currentIcon?.Transform.Parent?.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(this);
            mDouble?.Transform.DoLocalMove(mid, 0.3f).SetEase(Ease.InBack).SetTarget(this);
            yield return Wait.Seconds(0.3f);
            WindowKit.Show(mDouble, false);
            // The pending count is shown undoubled until the badge has merged into the item: 7
            // reads ×7, then ×14, and 14 is the count that flies.
            shownCount *= 2;
            ShowCount("×" + ((int)shownCount).ToString(CultureInfo.InvariantCulture));
            if (mMid.IsAlive()) Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, mMid!, 50, 23);
            yield return Wait.Seconds(0.5f);
        }
        // The full count is handed over before the tween below starts lowering shownCount to 0. A
        // count of 14 gives ten copies and a 1 s countdown; a count of 3 gives three copies and
        // 0.2 s.
        StartRoutine(FlyRoutine((int)shownCount));
        Tween.To(() => shownCount, v =>
            {
                shownCount = v;
                ShowCount(((int)v).ToString("N0", CultureInfo.InvariantCulture));
            }, 0f, CountDownSeconds(shownCount))
            .SetTarget(this)
            .OnComplete(() => ShowCount(""));
    }

    private IEnumerator FlyRoutine(int count)
    {
        int n = Copies(count);
        StartRoutine(ProgressRoutine(n));
        var from = mMid.IsAlive() ? mMid!.LocalPosition : Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            if (currentIcon.IsAlive() && mElementContent.IsAlive())
            {
                var copy = MakeCopy(currentIcon!, mElementContent!, from);
                var element = copy.AddComponent<Anniversary2022CollectElement>();
                element.mRoot = this;
                element.FlyTo(mTargetIcon.IsAlive() ? TargetInContent() : Vector3.Zero);
                spawnedElements.Add(copy);
                // Launches are 0.1 s apart and a flight takes 0.25 s, so others are still in the
                // air when an early copy lands. With a gap longer than the flight the count would
                // touch 0 between launches and OnArrived would clear the black too soon.
                flyingCount++;
            }
            // The item vanishes as its last copy sets off, with no wait after it.
            if (i == n - 1) WindowKit.Show(currentIcon, false);
            else yield return Wait.Seconds(0.1f);
        }
    }

    // The target icon's place in the copies' parent (they need not share one).
    private Vector3 TargetInContent()
    {
        var world = mTargetIcon!.WorldCenter;
        // Goes through world space into the parent's local space, which is what DoLocalMove works
        // in; Z is dropped to keep the flight flat.
        var local = mElementContent!.InverseTransformPoint(world);
        return new Vector3(local.X, local.Y, 0);
    }

    private static GameObject MakeCopy(GameObject icon, Transform parent, Vector3 at)
    {
        var go = GameObject.CreateWith<RectTransform>("Copy", parent);
        var rt = (RectTransform)go.Transform;
        // The copy hangs under another parent, so the scale of the item and its direct parent goes
        // into its size instead: an item 80 wide under a parent scaled by 2 gives a copy 160 wide.
        // An item without a RectTransform gives 80 by 80.
        var shownScale = icon.Transform.LocalScale.X * (icon.Transform.Parent?.LocalScale.X ?? 1f);
        rt.SizeDelta = icon.Transform is RectTransform source ? source.SizeDelta * shownScale : new Vector2(80, 80);
        rt.LocalPosition = at;
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = icon.GetComponent<Image>()?.Sprite;
        return go;
    }

    private IEnumerator ProgressRoutine(int n)
    {
        // Equals the flight time in FlyTo, so the entries begin to count as the first copy lands.
        // They are given 0.1 per copy, the same step as the launches: ten copies make 1.
        yield return Wait.Seconds(0.25f);
        foreach (var group in AnniversaryNotices.LiveGroups) group.AnimateAnniversaryProgress(n * 0.1f);
    }

    /// <summary>The fly-in over a whole screen: the black, the item with its count and double badge, and the target at the top.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name, 0, 0).Stretch().Controller<Anniversary2022CollectWidget>().Children(
            Ui.Panel("mGroup", 0, 0).Stretch().With<CanvasGroup>().Active(false).Children(
                Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0.8f)).Stretch().RaycastTarget(false),
                Ui.Panel("mLeft", 0, 0).At(-70, 60), Ui.Panel("mMid", 0, 0).At(0, 60), Ui.Panel("mRight", 0, 0).At(90, 60),
                Ui.Panel("mTemplate_List", 80, 80).At(0, 60).Scale(2f).Children(ActivityEntryWidget.Targets()),
                GameUi.Image("mDouble", Art.SpriteNames.qm_shopItem_Double).Size(110, 110).At(90, 60).RaycastTarget(false).Active(false),
                LevelModes.LevelModeLook.Number("mTextNum", 64, "").Size(300, 80).At(0, -80),
                GameUi.Image("mTargetIcon", "home_entry_base").Size(110, 110).Anchor(UiAnchor.Top).At(0, -150).RaycastTarget(false).Children(
                    GameUi.Image("Icon", Art.ArtNames.IconEvent).Size(76, 76).RaycastTarget(false)),
                Ui.Panel("mElementContent", 0, 0).Stretch()))
        .AfterChildren(go =>
        {
            var w = go.GetComponent<Anniversary2022CollectWidget>()!;
            w.mEffect_Collect = AnniversaryEventWindow.CollectBurst;
            // No node in this layout bears the field's name, so the component is taken from
            // mGroup.
            w.mCanvasGroup = go.Transform.Find("mGroup")!.GameObject.GetComponent<CanvasGroup>();
        });

    /// <summary>A copy reached the target: it bursts there, and the black clears once the last one is in.</summary>
    public void OnArrived()
    {
        if (mTargetIcon.IsAlive()) Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, mTargetIcon!, 50, 23);
        flyingCount--;
        // While other copies are in the air a landing only bursts; the last one goes on to the
        // fades.
        if (flyingCount > 0) return;
        if (mImageBlack.IsAlive()) mImageBlack!.DoFade(0f, 0.3f).SetTarget(this);
        // The target goes with the black, so nothing of the fly-in stays over the window under it.
        if (mTargetIcon.IsAlive())
            foreach (var image in mTargetIcon!.GameObject.GetComponentsInChildren<Image>()) image.DoFade(0f, 0.3f).SetTarget(this);
    }
}

/// <summary>One flying copy of the collect fly-in.</summary>
public sealed class Anniversary2022CollectElement : Behaviour
{
    /// <summary>
    /// Read at the landing, so it must be set before the flight ends; with null the copy lands
    /// without reporting.
    /// </summary>
    public Anniversary2022CollectWidget? mRoot;

    public void FlyTo(Vector3 target)
    {
        Transform.DoScale(0.5f, 0.25f).SetTarget(Transform);
        Transform.DoLocalMove(target, 0.25f).SetTarget(Transform).OnComplete(() =>
        {
            // The landing is reported before the copy is switched off, and the check below covers
            // a copy destroyed in the meantime.
            mRoot?.OnArrived();
            if (this.IsAlive()) GameObject.SetActive(false);
        });
    }
}
