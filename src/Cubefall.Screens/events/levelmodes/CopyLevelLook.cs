using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>The pieces the copy-level windows are built of: the full-screen frame, the level tiles and the prize lines.</summary>
public static class CopyLevelLook
{
    public const float Width = 720, Height = 1280;

    /// <summary>
    /// The event window's frame: the backdrop, the content, then the title ribbon, the time left and the close
    /// button over its top; the loading block last.
    /// </summary>
    public static UiNode EventWindow<T>(string name, int sortingOrder, string title, UiNode content, params UiNode[] extra) where T : Component, new() =>
        GameUi.Window(name, sortingOrder).Controller<T>().Children(
            Ui.Panel("mCanvasGroup", Width, Height).Stretch().With<CanvasGroup>().Children(new[]
            {
                GameUi.Image("mBG", ArtNames.HomeBackground).Size(Width, Height).RaycastTarget(true),
                content,
                Ui.Panel("mTop", Width, 260).Anchor(UiAnchor.Top).At(0, -130).Children(
                    GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(560, 124).At(0, 30).Children(
                        WidgetText.Caption("mTextTitle", title, 50).Size(440, 90).At(0, 8).Set<Text>(t => t.Wrap = false)),
                    GameUi.Image("TimePlate", ArtNames.PanelDark, sliced: true).Size(260, 60).At(0, -60).Children(
                        GameUi.Image("Clock", ArtNames.Timer).Size(46, 46).At(-98, 0).RaycastTarget(false),
                        LevelModeLook.Number("mTextCountDown", 32).Size(190, 52).At(18, 0)),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(300, 40)),
            }.Concat(extra).Concat(new[]
            {
                Ui.Blocker("mBlock_WaitLoading", 0f),
            }).ToArray()));

    /// <summary>One level tile: the locked tile under, the level's tile and number over it, its stars below.</summary>
    public static UiNode LevelTile<T>(string name, int stars, bool box, bool starsShown = true) where T : Component, new()
    {
        var children = new List<UiNode>
        {
            GameUi.Image("mLockBG", CopyLevelArt.TileLocked).Size(112, 112).RaycastTarget(false).Children(
                GameUi.Image("Lock", ArtNames.Lock).Size(46, 46).At(0, -30).RaycastTarget(false)),
            GameUi.Image("mBG", ArtNames.Dot, Color.White.WithAlpha(0f)).Size(112, 112).Children(
                GameUi.Image("mNormalBG", CopyLevelArt.TileNormal).Size(112, 112).RaycastTarget(false),
                GameUi.Image("mCurrentBG", CopyLevelArt.TileCurrent).Size(124, 124).RaycastTarget(false).Active(false).Children(
                    GameUi.Image("Glow", ArtNames.Glow, Color.White.WithAlpha(0.5f)).Size(170, 170).RaycastTarget(false)),
                LevelModeLook.Number("Name", 44).Size(100, 60).At(0, 8)),
        };
        for (int i = 0; i < stars; i++)
        {
            float x = (i - (stars - 1) / 2f) * 32;
            children.Add(GameUi.Image("StarBG_" + i, ArtNames.StarEmpty).Size(30, 30).At(x, -44).RaycastTarget(false).Active(starsShown));
            children.Add(GameUi.Image("Star_" + i, ArtNames.Star).Size(30, 30).At(x, -44).RaycastTarget(false).Active(false));
        }
        if (box) children.Add(GameUi.Image("mTreasureBox", CopyLevelArt.PrizeBox).Size(110, 110).At(0, 6).Active(false));
        return Ui.Panel(name, 120, 120).Controller<T>().Children(children.ToArray());
    }

    /// <summary>Binds a tile's lists after the build: its number text, stars and star backgrounds.</summary>
    public static void BindTile(CopyLevelElement e, int stars)
    {
        var t = e.Transform;
        e.mNameList = new List<Text> { t.Find("mBG/Name")!.GameObject.GetComponent<Text>()! };
        e.mStarList = Enumerable.Range(0, stars).Select(i => t.Find("Star_" + i)!.GameObject).ToList();
        e.mStar_BG_List = Enumerable.Range(0, stars).Select(i => t.Find("StarBG_" + i)!.GameObject).ToList();
        e.mBG_Image = t.Find("mBG")!.GameObject.GetComponent<Image>();
        if (e is BoxedCopyLevelElement b) b.mTreasureBox_Image = t.Find("mTreasureBox")?.GameObject.GetComponent<Image>();
    }

    /// <summary>A grid of tiles, <paramref name="columns"/> across, from the top row down.</summary>
    public static UiNode Grid(string name, int count, int columns, float gap, Func<int, UiNode> tile)
    {
        int rows = (count + columns - 1) / columns;
        return Ui.Panel(name, columns * gap, rows * gap).Children(Enumerable.Range(0, count).Select(i =>
            tile(i).At((i % columns - (columns - 1) / 2f) * gap, ((rows - 1) / 2f - i / columns) * gap)).ToArray());
    }

    /// <summary>What a prize holds, as icons with their counts on a plate.</summary>
    public static UiNode PrizeLine(string name, CopyLevelPrize prize)
    {
        var items = CopyPrizeItems.Split(prize);
        return GameUi.Image(name, ArtNames.Speech, sliced: true).Size(Math.Max(160, items.Count * 96 + 40), 120).RaycastTarget(false).Children(
            items.Select((it, i) => GameUi.Image("Item_" + i, it.Icon).Size(64, 64).At((i - (items.Count - 1) / 2f) * 96, 12).RaycastTarget(false).Children(
                LevelModeLook.Number("Num", 26, CopyPrizeItems.EggText(it)).Size(90, 34).At(0, -40))).ToArray());
    }
}
