/*
 * Takes a window written with the Ui builder from its description to a working tap, and checks the
 * anchor presets on their own. SampleRewardWindow.Layout describes the tree and names its
 * controller; Instantiate builds the objects, fills the controller's fields from objects of the
 * same name, and only then lets Awake run. The first test then runs frames through UiFixture so
 * that the list is laid out and the close button can be tapped.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

/// <summary>A window as the game writes one: the controller, and its layout next to it.</summary>
internal sealed class SampleRewardWindow : Behaviour
{
#pragma warning disable CS0649 // the layout binds these by name
    public Image? mBG;
    public Text? mTitle;
    public Button? mCloseBtn;
    /// <summary>
    /// A GameObject field takes the named object itself, where a component field takes that
    /// component from it.
    /// </summary>
    public GameObject? mRewardList;
    public RectTransform? mContent;
    private Text? mMissing;
    /// <summary>
    /// A list field gathers from the children of the object with its name. The "gap" image has no
    /// Text and is passed over, which leaves "1" and "2".
    /// </summary>
    public List<Text>? mStar_List;
    public GameObject[]? mRewardIcons;
    public int mCount; // not a UI field: left alone
    [SetByOwner]
    public Behaviour? mOwner;
#pragma warning restore CS0649
    public bool Closed;
    public bool WokeBound;

    public Text? Missing => mMissing;

    protected internal override void Awake()
    {
        // Recorded here because a check after Instantiate could not tell whether binding came
        // before or after Awake.
        WokeBound = mTitle != null && mCloseBtn != null;
        mCloseBtn?.OnClick.AddListener(() => Closed = true);
    }

    /// <summary>
    /// The names given here are the binding keys: renaming an object without its field leaves the
    /// field null and logs a message.
    /// </summary>
    public static Template Layout(Sprite? panel = null) =>
        Ui.Panel("SampleRewardWindow").Stretch().Controller<SampleRewardWindow>().Children(
            Ui.Blocker("mask", 0.5f),
            Ui.Image("mBG", panel, new Color(1f, 0.95f, 0.85f)).Size(600, 800).Sliced(),
            Ui.Text("mTitle", "", 44).Key("reward_title").Anchor(UiAnchor.Top).Size(500, 80).At(0, -280).Bold().Outline(),
            Ui.List("mRewardList", new Vector2(500, 400), spacing: 10, rows: new[]
            {
                Ui.Panel("row0", 500, 90).Color(Color.White),
                Ui.Panel("row1", 500, 90).Color(Color.White),
            }).At(0, -20),
            Ui.Button("mCloseBtn", label: "OK").Size(240, 90).At(0, -320),
            Ui.Panel("mStar_List").Children(Ui.Text("s1", "1"), Ui.Image("gap"), Ui.Text("s2", "2")),
            Ui.Panel("mRewardIcons").Children(Ui.Image("coin"), Ui.Image("heart"))
        ).ToTemplate();
}

public class UiBuilderTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The resolver has to be in place before a layout is built, since the title's text is read
    /// straight after Instantiate.
    /// </summary>
    public UiBuilderTests() => TextKey.Resolve = k => k == "reward_title" ? "Well done!" : k;

    [Fact]
    public void Layout_builds_the_tree_and_binds_m_fields_before_the_controller_wakes()
    {
        var canvas = UiFixture.Canvas("UIRoot");
        Log.ClearRecent();
        var root = SampleRewardWindow.Layout().Instantiate(canvas.Transform);
        var w = root.GetComponent<SampleRewardWindow>()!;

        Assert.Equal("SampleRewardWindow", root.Name);
        Assert.True(w.WokeBound);
        Assert.Equal("Well done!", w.mTitle!.Value);
        Assert.Equal("reward_title", w.mTitle.GetComponent<TextKey>()!.Key);
        Assert.NotNull(w.mBG);
        Assert.Same(w.mRewardList!.GetComponent<ScrollRect>()!.Content, w.mRewardList.Transform.Find("Content"));
        // The list does have a child called "Content", but the field's full name, with its m, is
        // what has to match.
        Assert.Null(w.mContent); // no object of that name
        // A missing part is logged; the owner's reference is the owner's to fill, and not looked for.
        Assert.Contains(Log.RecentLines(), l => l.Contains("SampleRewardWindow.mContent: no object of that name"));
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("mOwner"));
        Assert.Null(w.mOwner);
        Assert.Null(w.Missing);
        Assert.Equal(0, w.mCount);
        Assert.Equal(new[] { "1", "2" }, w.mStar_List!.Select(t => t.Value));
        Assert.Equal(new[] { "coin", "heart" }, w.mRewardIcons!.Select(g => g.Name));
        Assert.Equal("OK", root.Transform.Find("mCloseBtn/Text")!.GameObject.GetComponent<Text>()!.Value);

        _ui.Frames(2);
        // The list's content grew to its two rows and 10 of spacing.
        var content = (RectTransform)w.mRewardList.Transform.Find("Content")!;
        // Two rows of 90 and one gap of 10 make 190.
        Assert.Equal(190, content.Height, 3);
        Assert.True(GameObject.Find("SampleRewardWindow/mRewardList/Content/row1") != null);

        // The close button sits 320 below the centre; a tap there closes, a tap on the dim mask does not.
        _ui.Tap(0, -400);
        Assert.False(w.Closed);
        _ui.Tap(0, -320);
        Assert.True(w.Closed);
    }

    [Fact]
    public void Anchor_presets_set_anchors_and_pivot()
    {
        var go = Ui.Panel("p", 100, 50).Anchor(UiAnchor.TopRight).At(-10, -10).Build(UiFixture.Canvas("ui").Transform);
        var rt = (RectTransform)go.Transform;
        Assert.Equal(new Vector2(1, 1), rt.Pivot);
        // The canvas corner is (360, 640), and (-10, -10) from it gives (350, 630). Position is
        // that of the pivot, here the panel's own top-right corner.
        Assert.Equal(new Vector2(350, 630), rt.Position.AsVector2());
        var bar = Ui.Panel("bar").Anchor(UiAnchor.StretchBottom).Size(0, 120).Build(go.Transform.Parent);
        // The width of 0 is added to the stretched 720. Rect is measured from the pivot at the
        // middle of the bottom edge, hence x -360 and y 0.
        Assert.Equal(new Rect(-360, 0, 720, 120), ((RectTransform)bar.Transform).Rect);
    }
}
