/*
 * Builds the race window's template: stones, people's panel, prize, guide overlay, hint bubbles,
 * counters and buttons. Stone and Hints generate the repeated parts with numbered names, and
 * BindLists finds them again by those names to fill the lists of the window and its hint group.
 * The stage number is the shared key: StonePlaces, the stones and the per-stone bubbles all use
 * the same index. Names and loop bounds must therefore be changed together, both where nodes are
 * made and where they are looked up.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events.Races;

public sealed partial class LavaActivityWindow
{
    /// <summary>Where the eight stones lie on the lava, stage 0 at the bottom, zig-zagging up to the last.</summary>
    public static readonly Vector2[] StonePlaces = Enumerable.Range(0, LavaActivityManager.StageCount + 1)
        .Select(i => new Vector2(i % 2 == 0 ? -130 : 150, -450 + i * 90)).ToArray();

    // Where people stand on a stone (13: the player at the front, nine passing, three falling) and where the fallen land.
    private static readonly Vector2[] StandPlaces =
    {
        new(0, -22), new(-62, -14), new(62, -14), new(-30, -6), new(30, -6), new(-88, -2), new(88, -2),
        new(0, 4), new(-56, 10), new(56, 10), new(-26, 16), new(26, 16), new(0, 22),
    };
    /// <summary>
    /// When the player falls, two rivals take places 0 and 1 and the player takes the last one, (0,
    /// -96). When the player passes, up to three rivals use all three.
    /// </summary>
    private static readonly Vector2[] DropPlaces = { new(-120, -70), new(120, -70), new(0, -96) };

    /// <summary>
    /// The order of children is the drawing order. The people's panel follows the stones, so people
    /// stand on top of them; the hint layer follows the dark overlay, so what the guide lifts into
    /// it stays bright. The background, the people's panel and the hint layer are all 960 by 1280,
    /// which lets a local position carry over from one to the other. Node names match the window's
    /// fields, which are bound by name.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LavaActivityWindow), () =>
        GameUi.Window(nameof(LavaActivityWindow), SortingOrder).With<CanvasGroup>().Controller<LavaActivityWindow>().Children(
            GameUi.Image("mBG", LavaArt.Backdrop).Size(960, 1280).Children(
                StonePlaces.Select((p, i) => Stone(i, p)).Append(
                    Ui.Panel("mUserContent", 960, 1280)).Append(
                    GameUi.Image("mImage_GrandPrize", LavaArt.Prize).Size(124, 104).At(0, 300).Children(
                        Ui.Button("mButton_GrandPrize").Color(new Color(1, 1, 1, 0.01f)).Stretch(),
                        LavaLook.Gold("mTextGoldNum", 34).Size(160, 44).At(0, -58))).ToArray()),
            Ui.Blocker("mGuide_Black", 0.7f).Active(false),
            Ui.Panel("mGroup_Desc", 960, 1280).Children(
                Ui.Panel("mDescGroup", 960, 1280).Controller<LavaActivityDescGroup>().Children(Hints())),
            Ui.Panel("mTop", 720, 250).Anchor(UiAnchor.Top).At(0, 0).Children(
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(520, 116).At(0, -66).Children(
                    LavaLook.Caption("mTextTitle", "Lava Race", 46).Size(420, 80).At(0, 8)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(310, -60),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(80, 80).At(-310, -60),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(230, 52).At(0, -134).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-88, 0).RaycastTarget(false),
                    LavaLook.Caption("mTextCountDown", "00:00", 30).Size(170, 46).At(18, 0)),
                Counter("Levels", "mText_Levels", "Stones", "mTextProgress", "0/7").At(-220, -210),
                Counter("Players", "mText_Players", "Players", "mText_Player_Num", "100/100").At(220, -210)),
            Ui.Panel("mBottom", 720, 190).Anchor(UiAnchor.Bottom).At(0, 0).Children(
                // The message stands clear above the button, whose label keeps to one line in every language.
                LavaLook.Caption("mTextDesc", "", 30).Size(640, 96).At(0, 176),
                LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue", oneLine: true).Size(520, 116).At(0, 54).Active(false)),
            GameUi.Image("mGuide_Next", ArtNames.ButtonGreen, sliced: true).Size(240, 96).At(200, -330).Active(false).Children(
                LavaLook.Caption("Text", "Next", 40).Stretch(16)))
        .AfterChildren(BindLists));

    /// <summary>
    /// The two names become the text nodes bound to the window's fields; the texts passed in are
    /// placeholders until the window writes its own.
    /// </summary>
    private static UiNode Counter(string name, string label, string labelText, string value, string valueText) =>
        GameUi.Image(name, ArtNames.PanelInner, sliced: true).Size(250, 70).Children(
            LavaLook.Caption(label, labelText, 24).Size(120, 60).At(-58, 0),
            LavaLook.Caption(value, valueText, 34).Size(120, 60).At(60, 0));

    /// <summary>
    /// Makes the stone for stage i. Even stages lie at x -130 and odd ones at 150, 90 higher each
    /// time: stage 0 at (-130, -450), stage 1 at (150, -360), stage 4 at (-130, -90). The image
    /// ignores raycasts, so taps go to the nearly clear button over it.
    /// </summary>
    private static UiNode Stone(int i, Vector2 at)
    {
        var stone = Ui.Panel("Stone_" + i, 220, 120).At(at.X, at.Y).Controller<LavaStoneElement>().Children(
            GameUi.Image("mBG", LavaArt.Stone).Size(220, 120).RaycastTarget(false),
            Ui.Button("mButtonDesc").Color(new Color(1, 1, 1, 0.01f)).Size(200, 90),
            Ui.Panel("mDesc_Pos", 0, 0).At(0, 100));
        // These panels have no size and serve as position markers. They are children of the stone,
        // so the places move with it.
        for (int k = 0; k < StandPlaces.Length; k++) stone.Children(Ui.Panel("Stand_" + k, 0, 0).At(StandPlaces[k].X, StandPlaces[k].Y));
        for (int k = 0; k < DropPlaces.Length; k++) stone.Children(Ui.Panel("Drop_" + k, 0, 0).At(DropPlaces[k].X, DropPlaces[k].Y));
        // Runs once the children exist, since it looks them up by name. The lists keep the order
        // of the place arrays, so stand point 0 remains the player's.
        return stone.AfterChildren(go =>
        {
            var s = go.GetComponent<LavaStoneElement>()!;
            s.mDescIndex = i;
            s.mNormal_Point_List = Enumerable.Range(0, StandPlaces.Length).Select(k => go.Transform.Find("Stand_" + k)!).ToList();
            s.mDrop_Point_List = Enumerable.Range(0, DropPlaces.Length).Select(k => go.Transform.Find("Drop_" + k)!).ToList();
        });
    }

    // The hint bubbles: one for the grand prize, one for the first stone, and one of each of the others per stone.
    private static UiNode[] Hints()
    {
        // The prize bubble has a fixed place. The others get theirs from ShowHint each time they
        // appear.
        var list = new List<UiNode>
        {
            Bubble("mDesc_GrandPrize", "mText_GrandPrize").At(-80, 290),
            Bubble("mDesc_TotalMemberNum", "mText_TotalMemberNum"),
        };
        // The bound is inclusive because there is one more stone than there are stages to climb.
        // This gives as many bubbles of each kind as StonePlaces has entries, the number BindLists
        // looks for.
        for (int i = 0; i <= LavaActivityManager.StageCount; i++)
        {
            list.Add(Bubble("MemberLeft_" + i, "TextMemberLeft_" + i));
            list.Add(Bubble("NextStep_" + i, "TextNextStep_" + i));
        }
        return list.ToArray();
    }

    /// <summary>
    /// Starts hidden. Neither the image nor the text takes raycasts, so a bubble never blocks a tap
    /// on what lies under it. Long translations shrink from size 28 down to 14 to fit.
    /// </summary>
    private static UiNode Bubble(string name, string text) =>
        GameUi.Image(name, ArtNames.Speech, sliced: true).Size(420, 130).RaycastTarget(false).Active(false).Children(
            Ui.Text(text, "", 28, Color.FromBytes(80, 40, 30)).Size(380, 90).At(0, 8).Align(TextAnchor.MiddleCenter).BestFit(14, 28)
                .Set<Text>(t => t.RaycastTarget = false));

    /// <summary>
    /// Fills the lists that cannot be bound by a single field name. Position i in each list belongs
    /// to stage i, which the window and the hint group rely on when they index them. A name that
    /// does not match gives null here and fails while the template is built, not later in the race.
    /// </summary>
    private static void BindLists(GameObject go)
    {
        var w = go.GetComponent<LavaActivityWindow>()!;
        var bg = go.Transform.Find("mBG")!;
        w.mStoneElement = Enumerable.Range(0, StonePlaces.Length).Select(i => bg.Find("Stone_" + i)!.GameObject.GetComponent<LavaStoneElement>()!).ToList();
        var desc = go.Transform.Find("mGroup_Desc/mDescGroup")!;
        var d = desc.GameObject.GetComponent<LavaActivityDescGroup>()!;
        d.mRoot = w;
        var n = StonePlaces.Length;
        d.mMemberLeft = Enumerable.Range(0, n).Select(i => desc.Find("MemberLeft_" + i)!.GameObject).ToList();
        // The text is a child of its bubble, so the path names both, as in
        // MemberLeft_3/TextMemberLeft_3.
        d.mText_MemberLeft = Enumerable.Range(0, n).Select(i => desc.Find("MemberLeft_" + i + "/TextMemberLeft_" + i)!.GameObject.GetComponent<Text>()!).ToList();
        d.mNextStep = Enumerable.Range(0, n).Select(i => desc.Find("NextStep_" + i)!.GameObject).ToList();
        d.mText_NextStep = Enumerable.Range(0, n).Select(i => desc.Find("NextStep_" + i + "/TextNextStep_" + i)!.GameObject.GetComponent<Text>()!).ToList();
    }
}
