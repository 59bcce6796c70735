/*
 * Builds the ranking tab's tree of panels and joins the parts that sit in different panels. The
 * template lays out the title, the card with the player list, team list and scope pair, the
 * players/teams pair and the bubble, with helpers for the repeated pieces. Node names double as
 * field names, since the fields of the tab and its sub-panels are bound by name. Once the children
 * exist, Bind adds the links between panels: the tab gets the player panel and its scroll list,
 * that panel gets the tab, and each set of jump buttons gets its list.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class MainGroup_Ranking
{
    /// <summary>The lists' card between the sub-tabs and the tab bar; the global and local pair stands at its top, the list below it.</summary>
    private const float CardWidth = 640, CardTop = 296, CardBottom = 190, ListTop = 110;
    /// <summary>
    /// KindY counts from the tab's top, ScopeY from the card's top. With CardTop at 296, the scope
    /// pair lies 348 below the tab's top, so moving the card moves it along while the kind pair
    /// stays.
    /// </summary>
    private const float KindY = -206, KindWidth = 280, KindHeight = 92, ScopeY = -52, ScopeWidth = 180, ScopeHeight = 66;
    private static readonly Color Outline = Color.FromBytes(20, 40, 96);

    /// <summary>The tab panel; the main screen places it in its second slot.</summary>
    [PrefabTemplate(nameof(MainGroup_Ranking))]
    public static Template Template { get; } = GameUi.Template(nameof(MainGroup_Ranking), () =>
        Ui.Panel(nameof(MainGroup_Ranking)).Stretch().With<CanvasGroup>().Controller<MainGroup_Ranking>()
            .AfterChildren(go =>
            {
                // The canvas group sits on the root itself, so it is set here directly and needs
                // no search by path.
                go.GetComponent<MainGroup_Ranking>()!.mCanvas = go.GetComponent<CanvasGroup>();
                // Must wait for the children, because Bind looks them up by path under the root.
                Bind(go);
            })
            .Children(
                Ui.Panel("mTop", 460, 124).Anchor(UiAnchor.Top).At(0, -80).Children(
                    GameUi.Image("Ribbon", ArtNames.RibbonBlue, sliced: true).Stretch().RaycastTarget(false).Children(
                        Label("mTextTitle", "Rank", 46).Size(380, 70).At(0, 8).Key("Rank"))),
                Ui.Panel("Body").Stretch().Do(go =>
                {
                    // Offsets on a stretched panel are margins: at the reference width the card is
                    // exactly CardWidth wide, and a wider tab widens it by the same amount. The
                    // bottom margin is only a start value; FitAboveBanner rewrites it from
                    // CardBottom on each opening.
                    var rt = (RectTransform)go.Transform;
                    rt.OffsetMax = new(-(ScreenFit.ReferenceWidth - CardWidth) / 2, -CardTop);
                    rt.OffsetMin = new((ScreenFit.ReferenceWidth - CardWidth) / 2, CardBottom);
                }).Children(
                    PlayersPanel(),
                    Ui.Panel("mTeams_Object").Stretch().Active(false).Children(
                        GameUi.Image("Card", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
                        TeamList.Node("mScrollRect_Teams", "mWarpContent_Teams", ListTop, 14, MainGroup_Ranking_Team_Element.RowTemplate,
                            MainGroup_Ranking_Team_Element.Width, RankingListManager.RowHeight),
                        JumpButtons("mTopBottom_Teams")),
                    Ui.Panel("Scope", CardWidth, ScopeHeight).Anchor(UiAnchor.Top).At(0, ScopeY).Children(
                        SubTab("Global", -ScopeWidth / 2 - 6, 0, ScopeWidth, ScopeHeight, 26),
                        SubTab("Local", ScopeWidth / 2 + 6, 0, ScopeWidth, ScopeHeight, 26)),
                    MainGroup_Ranking_NoLogin.Node(),
                    LoadingMask.Spinner("mLoading", 240, 200).Active(false)),
                Ui.Panel("mButtonGroupBG", CardWidth, KindHeight).Anchor(UiAnchor.Top).At(0, KindY).Children(
                    SubTab("Players", -KindWidth / 2 - 6, 0, KindWidth, KindHeight, 32),
                    SubTab("Teams", KindWidth / 2 + 6, 0, KindWidth, KindHeight, 32)),
                MainGroup_Ranking_ToView.Node()));

    /// <summary>
    /// Filled by Bind, not by name. It stays null when the buttons are not found, so callers use it
    /// with a null check.
    /// </summary>
    public MainGroup_Ranking_TopBottom? mTopBottom_Teams;

    /// <summary>
    /// The names here are those of MainGroup_Ranking_Level's fields. The pinned row is an ordinary
    /// row node renamed to mSelfElement; it starts hidden until UpdatePinnedOwnRow finds the own
    /// row below the view.
    /// </summary>
    private static UiNode PlayersPanel() =>
        Ui.Panel("mPlayers_Object").Stretch().Controller<MainGroup_Ranking_Level>().Children(
            GameUi.Image("Card", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
            TeamList.Node("mScrollRect", "mWarpContent", ListTop, 14, MainGroup_Ranking_Level_Element.RowTemplate,
                MainGroup_Ranking_Level_Element.Width, RankingListManager.RowHeight),
            // The pinned own row along the list's bottom edge.
            Ui.Panel("Pinned", MainGroup_Ranking_Level_Element.Width, RankingListManager.RowHeight).Anchor(UiAnchor.Bottom).Pivot(0.5f, 0f).At(0, 4).Children(
                MainGroup_Ranking_Level_Element.Node().Anchor(UiAnchor.Top).Do(go => go.Name = "mSelfElement").Active(false)),
            JumpButtons("mTopBottom"));

    /// <summary>
    /// The rename tells the two sets of buttons apart, so that WireJumps can find each by its own
    /// path.
    /// </summary>
    private static UiNode JumpButtons(string name) => MainGroup_Ranking_TopBottom.Node().Do(go => go.Name = name);

    /// <summary>Gives the jump buttons under <paramref name="panel"/> the list beside them.</summary>
    private static MainGroup_Ranking_TopBottom? WireJumps(Transform panel, string jumps, string list)
    {
        var buttons = panel.Find(jumps)?.GameObject.GetComponent<MainGroup_Ranking_TopBottom>();
        // The list stands inside a holder named after it, for example
        // "mScrollRect_Teams_Holder/mScrollRect_Teams". A wrong name raises no error here: the
        // buttons are then left with a null list and content.
        var scroll = panel.Find(list + "_Holder/" + list)?.GameObject.GetComponent<ScrollRect>();
        if (buttons == null) return null;
        buttons.mScrollRect = scroll;
        buttons.mContent = scroll?.Content;
        return buttons;
    }

    // The parts the template binds by name across panels.
    private static void Bind(GameObject root)
    {
        // Renaming Body or one of the two list panels breaks these paths, and the template then
        // fails while it is being built.
        var tab = root.GetComponent<MainGroup_Ranking>()!;
        var players = root.Transform.Find("Body/mPlayers_Object")!;
        var level = players.GameObject.GetComponent<MainGroup_Ranking_Level>()!;
        tab.mPlayers_Object = level;
        // Copies the reference as it stands now, so the level panel's own fields have to be bound
        // before this runs.
        tab.mScrollRect_Players = level.mScrollRect;
        // The way back to the tab: scrolling the player list closes the tab's bubble through it.
        level.mRoot = tab;
        tab.mTopBottom = WireJumps(players, "mTopBottom", "mScrollRect");
        tab.mTopBottom_Teams = WireJumps(root.Transform.Find("Body/mTeams_Object")!, "mTopBottom_Teams", "mScrollRect_Teams");
    }

    /// <summary>A sub-tab: its button and its selected look in one place, one of the two shown (players and global until the first list).</summary>
    private static UiNode SubTab(string name, float x, float y, float width, float height, float size)
    {
        // Has to agree with the starting values of UIType and UIType_2; from the first ShowList
        // on, that method switches the two looks. The selected look takes no touches, so tapping
        // the tab already chosen does not rebuild its list.
        var chosen = name is "Players" or "Global";
        return Ui.Panel("Tab_" + name, width, height).At(x, y).Children(
            GameUi.Image("mButton" + name, ArtNames.TabOff, sliced: true).Stretch().Active(!chosen).Children(
                Label("mText" + name, name, size).Stretch(10).At(0, 2)),
            GameUi.Image("mSelect_" + name, ArtNames.TabOn, sliced: true).Stretch().RaycastTarget(false).Active(chosen).Children(
                Label("mText_Select_" + name, name, size + 2).Stretch(10).At(0, 2)));
    }

    /// <summary>
    /// The text ignores touches so that a tap on it reaches the button beneath. Best fit lets a
    /// long translation shrink, down to size 14.
    /// </summary>
    private static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(14, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
