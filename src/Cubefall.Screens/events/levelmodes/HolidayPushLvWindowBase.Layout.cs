/*
 * Builds the node tree the holiday windows share and ties its prize nodes to the window's lists.
 * The nodes' names are the contract: PrizeIcon names an icon by its index, Detail names its panel
 * Detail_ plus the prize's index, and BindPrizes looks both up again, so a name changed in one
 * place must change in the other. Claim, Play and Continue sit on the same spot with Continue
 * alone active at first, so no more than one of them should be shown at a time.
 */
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public abstract partial class HolidayPushLvWindowBase
{
    public const int SortingOrder = 120;

    /// <summary>The frame both holiday windows share: title, time left, text, the event's own body, the buttons and the prize details.</summary>
    protected static UiNode HolidayLayout<T>(string name, string title, string play, UiNode body, UiNode[] details)
        where T : HolidayPushLvWindowBase, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 660, 960).At(0, 20).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 446).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", title, 44).Size(440, 80).At(0, 8)),
                GameUi.Image("Timer", ArtNames.Timer).Size(44, 44).At(-80, 370).RaycastTarget(false),
                WidgetText.Label("mTextCountDown", "00:00", 32).Size(200, 46).At(40, 370),
                WidgetText.Label("mTextDesc", "", 28).Size(580, 100).At(0, 296),
                body,
                GameUi.Image("mButtonClaim", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -370).Active(false).Children(
                    WidgetText.Caption("mTextClaim", "Claim", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonPlay", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -370).Active(false).Children(
                    WidgetText.Caption("mTextPlay", play, 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonContinue", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -370).Children(
                    WidgetText.Caption("mTextContinue", "Continue", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(296, 440)),
            Ui.Blocker("mBlock", 0.3f).Active(false),
            Ui.Panel("Details", 600, 300).At(0, 0).Children(details));

    /// <summary>A tappable prize, named by its index, with its claimed mark.</summary>
    protected static UiNode PrizeIcon(int index, float x, float y, float size = 56) =>
        GameUi.Image(index.ToString(CultureInfo.InvariantCulture), ArtNames.Gift).Size(size, size).At(x, y).Children(
            GameUi.Image("HasGet", ArtNames.CheckBadge).Size(size * 0.6f, size * 0.6f).At(size * 0.32f, -size * 0.32f).RaycastTarget(false).Active(false));

    /// <summary>A prize's detail bubble: each part's icon over its amount.</summary>
    protected static UiNode Detail<TPanel>(PushLvStepPrize prize) where TPanel : PushLvPrizePanel, new()
    {
        // The item count sets both the bubble's width and the spacing of its parts.
        var items = HolidayPrizeItems.Of(prize);
        // Each part takes 86 units, plus 30 for the margins, with 240 as the least: two parts need
        // 202 and get 240, three get 288. The parts below are centred on the middle, so three
        // stand at -86, 0 and 86, and two at -43 and 43.
        var width = Math.Max(240, items.Count * 86 + 30);
        return GameUi.Image("Detail_" + prize.index, ArtNames.PanelInner, sliced: true).Size(width, 160).Active(false).RaycastTarget(false)
            .Controller<TPanel>().Children(items.Select((item, i) => Ui.Panel("Item_" + i, 80, 130).At((i - (items.Count - 1) / 2f) * 86, 0).Children(
                GameUi.Image("Icon", item.iconName).Size(64, 64).At(0, 16).RaycastTarget(false),
                WidgetText.Caption("Count", CountText.Of(item.amountText), 26).Size(84, 36).At(0, -40))).ToArray());
    }

    /// <summary>Binds the prize icons (by their index names), their claimed marks and the detail panels.</summary>
    protected static void BindPrizes(GameObject root, HolidayPushLvWindowBase w, int count)
    {
        // The icons sit somewhere inside the event's own body, so they are searched for through
        // the whole tree.
        var all = root.Transform;
        // Names must run from 0 to count - 1 without a gap, because a missing icon fails here with
        // a null reference. The list order is the prize index, which the other lists follow.
        w.mPrizeObj_List = Enumerable.Range(0, count).Select(i => Find(all, i.ToString(CultureInfo.InvariantCulture))!.GameObject).ToList();
        // Taken from the icons just bound, so a mark has the same index as its icon.
        w.mHasGetSign_List = w.mPrizeObj_List.Select(o => o.Transform.Find("HasGet")!.GameObject).ToList();
        var details = all.Find("Details")!;
        // The details are looked up by index and not by child order, so they may be laid out in
        // any order as long as their names match.
        w.mPrizeDetail_List = Enumerable.Range(0, count).Select(i => details.Find("Detail_" + i)!.GameObject).ToList();
    }

    /// <summary>
    /// Searches depth first, the node itself before its children, and returns the first match.
    /// Another node named with a bare number, standing earlier in the tree, would be taken for a
    /// prize icon.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.Name == name) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
