/*
 * Builds the node tree of the team tab, naming nodes after the fields that the rest of the class
 * shows, hides and translates. A title ribbon and a sub-tab bar hang from the top, and the body
 * stacks the panels of the different states in one card area. The bar and the joined panel start
 * inactive; RefreshState later picks what is visible, so nothing here decides the state. The
 * root's CanvasGroup is handed to mCanvas directly, not matched by name.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class MainGroup_Team
{
    public const float CardWidth = 640, CardHeight = 826, CardY = -62;
    /// <summary>
    /// Three tabs with gaps of 10 sit at -210, 0 and 210, so they span 620 of the card's 640;
    /// widening a tab by more than about 6 overruns the card.
    /// </summary>
    private const float TabWidth = 200, TabHeight = 92, TabY = -206;
    private static readonly Color Outline = Color.FromBytes(20, 40, 96);
    private static readonly Color Ink = Color.FromBytes(60, 48, 96);

    /// <summary>The tab panel; the main screen places it in its fourth slot.</summary>
    [PrefabTemplate(nameof(MainGroup_Team))]
    public static Template Template { get; } = GameUi.Template(nameof(MainGroup_Team), () =>
        Ui.Panel(nameof(MainGroup_Team)).Stretch().With<CanvasGroup>().Controller<MainGroup_Team>()
            .AfterChildren(go => go.GetComponent<MainGroup_Team>()!.mCanvas = go.GetComponent<CanvasGroup>())
            .Children(
                Ui.Panel("mTop", 460, 124).Anchor(UiAnchor.Top).At(0, -80).Children(
                    GameUi.Image("Ribbon", "ui_ribbon_blue", sliced: true).Stretch().RaycastTarget(false).Children(
                        Label("mTextTitle", "Team", 46, Color.White).Size(380, 70).At(0, 8))),
                SubTabBar(),
                Ui.Panel("Body", CardWidth, CardHeight).At(0, CardY).Children(
                    TeamJoin.Node(),
                    TeamSearch.Node(),
                    TeamCreate.Node(),
                    Panel("mHasJoin_Object", TeamMessage.Node()),
                    TeamNotices.NoNet(),
                    TeamNotices.Locking())));

    /// <summary>
    /// The strings passed here end up in field names: "Join" gives mButtonJoin, mTextJoin,
    /// mSelect_Join and mText_Select_Join, so they can't be changed or translated alone. The bar
    /// stays hidden until RefreshState finds an unlocked, online player with no team.
    /// </summary>
    private static UiNode SubTabBar() =>
        Ui.Panel("mButtonGroupBG", CardWidth, TabHeight).Anchor(UiAnchor.Top).At(0, TabY).Active(false).Children(
            SubTab("Join", -TabWidth - 10),
            SubTab("Search", 0),
            SubTab("Create", TabWidth + 10));

    /// <summary>A sub-tab: its button and its selected look in one place, one of the two shown.</summary>
    private static UiNode SubTab(string name, float x) =>
        Ui.Panel("Tab_" + name, TabWidth, TabHeight).At(x, 0).Children(
            GameUi.Image("mButton" + name, "ui_tab_off", sliced: true).Stretch().Children(
                Label("mText" + name, name, 32, Color.White).Stretch(10).At(0, 2)),
            GameUi.Image("mSelect_" + name, "ui_tab_on", sliced: true).Stretch().RaycastTarget(false).Active(false).Children(
                Label("mText_Select_" + name, name, 34, Color.White).Stretch(10).At(0, 2)));

    /// <summary>A panel the team screens fill, on the card the tab's panels share.</summary>
    private static UiNode Panel(string name, params UiNode[] lists) =>
        Ui.Panel(name).Stretch().Active(false).Children(GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false)).Children(lists);

    /// <summary>
    /// The text given is a first value that RefreshTexts replaces in the player's language; best
    /// fit then shrinks longer words from the given size down to 14. The label takes no raycasts,
    /// so a press on it reaches the button image behind.
    /// </summary>
    private static UiNode Label(string name, string text, float size, Color color) =>
        Ui.Text(name, text, size, color).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(14, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
