using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Home;

public sealed partial class MainGroupWindow
{
    public const int SortingOrder = 10;
    public const float BarHeight = IMainScreen.BarHeight;

    private static readonly string[] SlotNames = { "Slot_left_none", "Slot_shop", "Slot_ranking", "Slot_home", "Slot_team", "Slot_config", "Slot_right_none" };
    private static readonly string[] TabNames = { "Shop", "Ranking", "Home", "Team", "Config" };
    private static readonly string[] TabLabels = { "Shop", "Rank", "Home", "Team", "Settings" };
    private static readonly string[] TabIcons = { "qm_shopItem_Coin", "icon_cup", "home_tab_home", "home_tab_team", "ui_gear" };
    private const string ShopTabTemplate = "MainGroup_Shop";
    private const string TeamTabTemplate = "MainGroup_Team";
    private const string RankingTabTemplate = "MainGroup_Ranking";
    private static readonly Color BarOutline = Color.FromBytes(20, 40, 96);

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(MainGroupWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        using (FrameSteps.Time("main screen layout")) Layout().BuildInto(root);
        var w = root.GetComponent<MainGroupWindow>()!;
        var content = root.Transform.Find("mContent")!;
        foreach (var name in SlotNames)
        {
            var slot = (RectTransform)content.Find(name)!;
            w.mSubUIList.Add(slot);
            w.mSubUI_Base.Add(slot.ChildCount > 0 ? slot.GetChild(0).GameObject.GetComponent<MainGroup_SubUI>() : null);
        }
        // The shop, ranking and team tabs come a frame each after the home tab (PlaceTabsOverFrames).
        w._removeAdsBar = PlaceRemoveAdsBar(content.Find("Slot_home/mHome"));
        var bar = root.Transform.Find("mBottom/Bar")!;
        for (int i = 0; i < TabNames.Length; i++)
        {
            w.mButtonList.Add((RectTransform)bar.Find("Normal_" + TabNames[i])!);
            w.mSelectList.Add((RectTransform)bar.Find("Select_" + TabNames[i])!);
            w.mTextType_List.Add(bar.Find($"Select_{TabNames[i]}/Label")!.GameObject.GetComponent<Text>()!);
        }
        for (int i = 0; i < 4; i++) w.mLineList.Add((RectTransform)bar.Find("Line" + i)!);
    }

    // The tabs other screens give, by their templates' names, in the order they are built after the home tab.
    private static readonly (string Template, MainGroupTab Tab)[] LaterTabs =
    {
        (ShopTabTemplate, MainGroupTab.shop), (RankingTabTemplate, MainGroupTab.ranking), (TeamTabTemplate, MainGroupTab.team),
    };

    private int _laterTabsPlaced;

    /// <summary>Whether the shop, ranking and team tabs are built (they are a frame each after the window opens).</summary>
    public bool TabsBuilt => _laterTabsPlaced == LaterTabs.Length;

    /// <summary>Builds the tabs not built yet and what they left for later, at once: before a tab is switched to or swiped towards.</summary>
    public void EnsureTabs()
    {
        if (!TabsBuilt)
        {
            while (!TabsBuilt) PlaceNextTab();
            UpdatePanelVisibility();
        }
        foreach (var tab in mSubUI_Base) if (tab.IsAlive()) tab!.EnsureBuilt();
    }

    /// <summary>The frame after the window opened on which the first later tab is built: the map entry's backend requests go out before.</summary>
    public const int FirstLaterTabFrame = 7;

    // A frame each, once the map entry's first frames have passed; the home tab shows alone till then.
    private IEnumerator PlaceTabsOverFrames()
    {
        for (int i = 1; i < FirstLaterTabFrame; i++) yield return null;
        while (!TabsBuilt)
        {
            yield return null;
            if (TabsBuilt) yield break;
            PlaceNextTab();
            UpdatePanelVisibility();
        }
        // Then the parts the tabs leave for later (the shop's rows), a part a frame.
        for (var i = 0; i < mSubUI_Base.Count; i++)
        {
            var more = mSubUI_Base[i].IsAlive();
            while (more)
            {
                yield return null;
                more = mSubUI_Base[i].IsAlive() && mSubUI_Base[i]!.BuildNextPart();
            }
        }
    }

    private void PlaceNextTab()
    {
        var (template, tab) = LaterTabs[_laterTabsPlaced++];
        var index = (int)tab;
        if (index >= mSubUIList.Count || TemplateRegistry.Prefab(template) is not { } prefab) return;
        // Whole before it wakes, as when the window was built with it: the shop tab finds its top bar.
        var built = prefab.InstantiateInactive(mSubUIList[index]);
        if (built.GetComponent<MainGroup_SubUI>() is not { } panel)
        {
            built.SetActive(true);
            return;
        }
        switch (tab)
        {
            case MainGroupTab.shop:
                // The main screen gives the shop tab the top bar.
                var bar = TopBarWidget.Layout("mTopBarWidget", mainGroupHome: true).At(0, -12).Build(panel.Transform);
                mShop = panel;
                _shopTopBar = bar.GetComponent<TopBarWidget>();
                break;
            case MainGroupTab.ranking:
                mRanking = panel;
                break;
            default:
                mTeam = panel;
                break;
        }
        mSubUI_Base[index] = panel;
        var step = FrameSteps.Begin();
        built.SetActive(true);
        FrameSteps.End(step, "wake", template);
    }

    private const string RemoveAdsBarTemplate = "RemoveAdsWidget";

    // The shop's remove-ads bar, by its template's name, stands on the home tab just above the tab bar.
    private static RectTransform? PlaceRemoveAdsBar(Transform? home)
    {
        if (home == null || TemplateRegistry.Prefab(RemoveAdsBarTemplate) is not { } template) return null;
        if (template.Instantiate(home).Transform is not RectTransform rt) return null;
        rt.AnchoredPosition = new System.Numerics.Vector2(0, BarHeight);
        return rt;
    }

    private static UiNode Layout()
    {
        var content = Ui.Panel("mContent").Size(7 * ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight).Children(
            GameUi.Image("mBG_Left", "bg_home").RaycastTarget(false),
            GameUi.Image("mBG_Right", "bg_home").RaycastTarget(false));
        foreach (var name in SlotNames) content.Children(Slot(name));
        return GameUi.Window(nameof(MainGroupWindow), SortingOrder).Controller<MainGroupWindow>().Children(
            Ui.Image("mDragBG", null, Color.Clear).Stretch(),
            content,
            Ui.Panel("mTop").Anchor(UiAnchor.StretchTop).Size(0, 120),
            Ui.Panel("mBottom").Anchor(UiAnchor.StretchBottom).Size(0, BarHeight).Children(TabBar()),
            Ui.Image("mBlackCover", null, Color.Black).Size(960, 1280).RaycastTarget(false).Active(false),
            Ui.Blocker("mBlock", 0f).Active(false));
    }

    private static UiNode Slot(string name)
    {
        var slot = Ui.Panel(name, ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
        return name switch
        {
            "Slot_home" => slot.Children(Panel<MainGroup_Home>("mHome", null).Children(MainGroup_Home.Content())),
            // The ranking tab of the team screens takes the slot; without it the slot shows the tab's name.
            "Slot_ranking" when TemplateRegistry.Prefab(RankingTabTemplate) == null => slot.Children(Panel<MainGroup_SubUI>("mRanking", "Rank")),
            // The team screens' own tab takes the slot; without it the slot shows the tab's name.
            "Slot_team" when TemplateRegistry.Prefab(TeamTabTemplate) == null => slot.Children(Panel<MainGroup_SubUI>("mTeam", "Team")),
            "Slot_config" => slot.Children(Panel<MainGroup_Config>("mConfig", null).Children(MainGroup_Config.Content())),
            _ => slot,
        };
    }

    // The tabs' own content comes with their screens; until then a tab shows its name on its backdrop.
    private static UiNode Panel<T>(string name, string? titleKey) where T : MainGroup_SubUI, new()
    {
        var n = Ui.Panel(name).Stretch().With<CanvasGroup>().Controller<T>()
            .AfterChildren(go => go.GetComponent<T>()!.mCanvas = go.GetComponent<CanvasGroup>());
        if (titleKey != null)
            n.Children(GameUi.Image("Ribbon", "ui_ribbon_blue", sliced: true).Size(460, 124).Anchor(UiAnchor.Top).At(0, -80).RaycastTarget(false).Children(
                Ui.Text("Title", titleKey, 46, Color.White).Size(380, 70).At(0, 8).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(BarOutline, 3f).BestFit(18, 46).Key(titleKey).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())));
        return n;
    }

    // The chosen tab's caption turns Father's Day navy, outlined in white, while that festival runs.
    private static void FestivalColours(GameObject label)
    {
        var text = label.GetComponent<Text>()!;
        var colours = label.AddComponent<FatherDay2023ColorSwitch>();
        colours.mText = text;
        colours.mOutline = text;
        colours.mNormal_1 = Color.White;
        colours.mNormal_2 = BarOutline;
        colours.mFestival_1 = Color.FromBytes(30, 56, 140);
        colours.mFestival_2 = Color.White;
        // The switch was added to a shown caption before its colours were set: it takes them now.
        colours.Apply();
    }

    private static UiNode CountBadge(string name, string textName) =>
        GameUi.Image(name, "ui_badge").Size(48, 48).RaycastTarget(false).Active(false).Children(
            Ui.Text(textName, "", 26, Color.White).Size(44, 40).At(0, 1).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(BarOutline, 2.5f).BestFit(12, 26).RaycastTarget(false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()));

    private static UiNode TabBar()
    {
        var bar = Ui.Panel("Bar").Stretch().Children(
            GameUi.Image("BarBG", "home_tab_bar", sliced: true).Stretch(),
            GameUi.Image("mSelectBG", "home_tab_selected", sliced: true).Size(196, 150).At(0, 6).RaycastTarget(false));
        for (int i = 0; i < 4; i++)
            bar.Children(GameUi.Image("Line" + i, "home_tab_line").Size(6, 100).RaycastTarget(false));
        for (int i = 0; i < TabNames.Length; i++)
        {
            var normal = Ui.Panel("Normal_" + TabNames[i], 120, 120).Children(
                GameUi.Image("Image", TabIcons[i]).Size(78, 78).At(0, 2).RaycastTarget(false));
            var select = Ui.Panel("Select_" + TabNames[i], 180, 150).Active(false).Children(
                GameUi.Image("Image", TabIcons[i]).Size(104, 104).At(0, 26).RaycastTarget(false),
                Ui.Text("Label", TabLabels[i], 30, Color.White).Size(180, 40).At(0, -44).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(BarOutline, 3f).BestFit(14, 30).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())
                    .Do(FestivalColours));
            if (TabNames[i] == "Team")
            {
                // What the team waits for: mates' requests to help, and an ask for lives of the player's own.
                normal.Children(CountBadge("mPrompt_normal", "mTextPrompt_normal").At(38, 38));
                select.Children(CountBadge("mPrompt_select", "mTextPrompt_select").At(48, 66));
            }
            bar.Children(normal, select);
        }
        // Hit areas over the buttons; the bar layout gives them the width of their button.
        for (int i = 0; i < TabNames.Length; i++)
            bar.Children(Ui.Image("mButton" + TabNames[i], null, Color.Clear).Size(130, BarHeight));
        return bar;
    }
}
