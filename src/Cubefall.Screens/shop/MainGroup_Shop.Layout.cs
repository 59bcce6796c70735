using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class MainGroup_Shop
{
    /// <summary>Where the list starts below the top of the tab: under the top bar and the title ribbon.</summary>
    public const float ListTop = 226;

    /// <summary>Where scrolled rows vanish: below the ribbon's tails, which hang past the list's top, and above the first row.</summary>
    public const float ListClipTop = 270;

    /// <summary>The tab panel; the main screen places it in its first slot and adds the top bar.</summary>
    [PrefabTemplate(nameof(MainGroup_Shop))]
    public static Template Template { get; } = GameUi.Template(nameof(MainGroup_Shop), () =>
        Ui.Panel(nameof(MainGroup_Shop)).Stretch().With<CanvasGroup>().Controller<MainGroup_Shop>().Children(
            Ui.Scroll("mScrollRect", new Vector2(Width, ScreenFit.ReferenceHeight), true, Rows())
                .Anchor(UiAnchor.Stretch).Do(go =>
                {
                    var rt = (RectTransform)go.Transform;
                    rt.OffsetMin = new Vector2(0, IMainScreenBar);
                    rt.OffsetMax = new Vector2(0, -ListTop);
                    go.GetComponent<RectMask>()!.Padding = new Vector4(0, 0, 0, ListClipTop - ListTop);
                })
                .AfterChildren(go =>
                {
                    var content = go.Transform.Find("Content")!.GameObject;
                    content.Name = "mContent";
                    // The content takes the drags that start on it, rows and buttons included.
                    content.AddComponent<Image>().Color = Color.Clear;
                }),
            Ui.Panel("mTop", Width, 120).Anchor(UiAnchor.Top).At(0, -158).Children(ShopUi.Ribbon("mTextTitle", "Shop", 0, 360)))
        .AfterChildren(BindRows));

    private const float IMainScreenBar = Widgets.IMainScreen.BarHeight;

    // The commodity rows are not in the template: the tab adds them a few a frame (BuildNextPart) or all at once when shown.
    private static UiNode[] Rows() => [PassRow(), ShopWindow.ShowAllNode()];

    private static void BindRows(GameObject root)
    {
        var tab = root.GetComponent<MainGroup_Shop>()!;
        tab.mCanvas = root.GetComponent<CanvasGroup>();
    }

    /// <summary>How many commodity rows one frame adds while the tab is built over frames.</summary>
    public const int RowsPerFrame = 3;

    /// <summary>Whether every commodity row is built.</summary>
    public bool RowsBuilt => mElementList.Count >= ShopWindow.RowCount;

    public override bool BuildNextPart() => BuildRows(RowsPerFrame);

    public override void EnsureBuilt() => BuildRows(ShopWindow.RowCount);

    // Adds up to count rows in their order; false once there is nothing left to add.
    private bool BuildRows(int count)
    {
        if (RowsBuilt || !mContent.IsAlive()) return false;
        for (; count > 0 && !RowsBuilt; count--)
        {
            var step = FrameSteps.Begin();
            // Whole before it wakes, as a row of the template is: its controller finds its buttons and labels.
            var node = ShopWindow.CommodityRow(mElementList.Count);
            var row = GameObject.CreateWith<RectTransform>(node.Name, mContent!);
            row.SetActive(false);
            node.BuildInto(row);
            row.SetActive(true);
            FrameSteps.End(step, "build shop row", row.Name);
            mElementList.Add(row.GetComponent<MainGroup_ShopElement>()!);
        }
        return !RowsBuilt;
    }

    /// <summary>The season-pass row, on top of the tab's list and of the shop window's.</summary>
    internal static UiNode PassRow() =>
        Ui.Panel("mPassElement", 690, 320).Anchor(UiAnchor.Top).Pivot(0.5f, 1).Controller<MainGroup_PassElement>().Active(false).Children(
            GameUi.Image("BG", ShopArt.RowSpecial, sliced: true).Stretch().RaycastTarget(false),
            Ui.Text("mTextName", "Season pass", 40, ShopUi.Ink).Size(460, 56).At(0, 110).Align(TextAnchor.MiddleCenter).Bold().BestFit(18, 40)
                .Do(ShopUi.Display),
            GameUi.Image("Ticket", "qm_shopItem_Coin4").Size(140, 140).At(-230, -20).RaycastTarget(false),
            ShopUi.Number("mTextPrice", "", 34).Size(220, 50).At(20, -20),
            ShopUi.PillButton("mButtonBuy", "mTextBuy", "ui_btn_green", "Activate", 190, 92).At(ShopWindow.PriceX, -50));
}
