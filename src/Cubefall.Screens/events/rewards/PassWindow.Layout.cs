using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class PassWindow
{
    public const int SortingOrder = 140;
    public const float RowTop = -120, RowStep = 220;
    public const float Width = 720, ListHeight = 860;
    private static readonly Color Cream = Color.FromBytes(255, 244, 222);
    private static readonly Color Gold = Color.FromBytes(255, 206, 70);

    public static Vector3 RowPosition(int i) => new(0, RowTop - RowStep * i, 0);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PassWindow), () =>
        GameUi.Window(nameof(PassWindow), SortingOrder).With<CanvasGroup>().Children(
            GameUi.Image("mBG", ArtNames.Panel, Color.FromBytes(255, 226, 170), sliced: true).Size(Width, 1280).RaycastTarget(true),
            Ui.Panel("mTop", Width, 300).Anchor(UiAnchor.Top).Pivot(0.5f, 1).Children(
                RewardsUi.Ribbon("mTextTitle", "Season Pass", 80),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(310, 95),
                GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-120, 0).RaycastTarget(false),
                RewardsUi.Number("mTextCountDown", "21d 5h", 30).Size(180, 44).At(-10, 0),
                Ui.Panel("mProgressBG", 440, 90).At(-90, -80).With<Image>(i => i.Color = Color.Clear).Children(
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(360, 40).At(40, 0).RaycastTarget(false),
                    GameUi.Image("mProgressFG", ArtNames.ProgressFillGold).Size(350, 30).At(40, 0).Filled(FillMethod.Horizontal, 0).RaycastTarget(false),
                    RewardsUi.Number("mTextProgress", "0/1", 28).Size(200, 40).At(40, 0),
                    GameUi.Image("Badge", SpriteNames.pass_ticket).Size(90, 90).At(-170, 0).RaycastTarget(false).Children(
                        RewardsUi.Number("mTextStage", "1", 34).Size(60, 44).At(-6, 2)),
                    GameUi.Image("mGoldIcon", SpriteNames.qm_coin2).Size(80, 80).At(-170, 0).RaycastTarget(false).Active(false).Children(
                        RewardsUi.Number("mTextGoldNum", "×10", 26).Size(80, 34).At(0, -34))),
                GameUi.Image("mButtonRule", ArtNames.Info).Size(64, 64).At(190, -80),
                RewardsUi.Button("mButtonBuy", "mTextPrice", ArtNames.ButtonGreen, "Activate", 236).At(226, -5),
                GameUi.Image("mHasBuy", ArtNames.CheckBadge).Size(80, 80).At(240, -5).RaycastTarget(false).Active(false)),
            Ui.Panel("Captions", Width, 50).Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, -300).Children(
                Ui.Text("mTextFree", "Free", 32, RewardsUi.Ink).Size(240, 50).At(-190, 0).Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Text("mTextToken", "Golden", 32, Color.FromBytes(190, 110, 0)).Size(240, 50).At(190, 0).Align(TextAnchor.MiddleCenter).Bold()),
            Ui.Panel("mBottom", Width, 20).Anchor(UiAnchor.Bottom).Pivot(0.5f, 0),
            // The stage rows are not in the template: the window builds them, a few at its opening and the rest over
            // the next frames (BuildRows).
            Ui.Scroll("mScrollRect", new Vector2(Width, ListHeight), true, BonusBankElement.Layout())
                .Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, -360)
                .AfterChildren(go => go.Transform.Find("Content")!.GameObject.Name = "mContent"),
            Ui.Panel("mGetPrizeWidget").Stretch().Controller<PassGetPrizeWidget>(),
            Ui.Blocker("mBlock_PrizeDetail", 0f).Active(false),
            Ui.Blocker("mBlock", 0f).Active(false),
            Ui.Blocker("mFirstGuide_BG", 0.6f).Active(false).Children(
                GameUi.Image("mFirstGuide_Hand", ArtNames.Hand).Size(100, 100).RaycastTarget(false)))
        .Controller<PassWindow>());

    private static UiNode Row(int i) =>
        Ui.Panel(i.ToString(System.Globalization.CultureInfo.InvariantCulture), Width, RowStep).Anchor(UiAnchor.Top).At(RowPosition(i).X, RowPosition(i).Y)
            .Controller<PassElement>().Children(
            GameUi.Image("mImage_Back", ArtNames.PanelInner, Gold.WithAlpha(0), sliced: true).Size(700, 210).RaycastTarget(false),
            GameUi.Image("Line", ArtNames.ProgressFrame, sliced: true).Size(22, RowStep).RaycastTarget(false),
            GameUi.Image("mImage_V_Progress", ArtNames.ProgressFillGold).Size(14, RowStep).Filled(FillMethod.Vertical, 0).RaycastTarget(false),
            Side("Free", -190, Cream),
            Side("Cash", 190, Color.FromBytes(255, 224, 140)),
            GameUi.Image("mLive_8", SpriteNames.cr_heart_8).Size(100, 100).At(190, 10).RaycastTarget(false).Active(false),
            GameUi.Image("mIndex_First", SpriteNames.pass_ticket).Size(84, 84).RaycastTarget(false),
            GameUi.Image("mIndexBG_Dark", ArtNames.Badge, Color.FromBytes(120, 110, 100)).Size(70, 70),
            GameUi.Image("mIndexBG_Light", ArtNames.Badge, Gold).Size(70, 70).RaycastTarget(false),
            RewardsUi.Number("mTextIndex", "0", 32).Size(60, 44),
            GameUi.Image("mLine_Top", ArtNames.ProgressFillGold).Size(700, 8).At(0, 104).RaycastTarget(false).Active(false),
            GameUi.Image("mLine_Bottom", ArtNames.ProgressFillGold).Size(700, 8).At(0, -104).RaycastTarget(false).Active(false),
            // The tip's text keeps to the bubble's body above the tail, with room for three lines.
            GameUi.Image("mTip", ArtNames.Speech, sliced: true).Size(310, 140).RaycastTarget(true).Active(false).Children(
                Ui.Text("mTextTip", "", 24, RewardsUi.Ink).Size(280, 96).At(0, 10).Align(TextAnchor.MiddleCenter).BestFit(GameUi.MinTextSize, 24)),
            // Each bubble's tail points at its chest: the panels stand where the tails' tips come over the chests.
            PassPrizeDetailBG.Layout<PassPrizeDetailBG_Free>("mPrize_Free", free: true).At(-190 + 88, 10),
            PassPrizeDetailBG.Layout<PassPrizeDetailBG_Cash>("mPrize_Cash", free: false).At(190 - 83, 10));

    // The side's button carries its picture and marks, so the first-time guide lifts them together.
    private static UiNode Side(string side, float x, Color tint) =>
        Ui.Panel("Side_" + side, 260, 190).At(x, 0).Children(
            GameUi.Image("mButton_" + side, ArtNames.PanelInner, tint, sliced: true).Size(250, 180).Children(
                GameUi.Image("mIcon_" + side, SpriteNames.qm_nullPic).Size(100, 100).At(0, 16).RaycastTarget(false),
                RewardsUi.Number("mText_" + side, "", 30).Size(160, 40).At(0, -52),
                GameUi.Image("mBox_" + side, ArtNames.Chest).Size(120, 110).At(0, 10).RaycastTarget(false).Active(false),
                GameUi.Image("mHasGet_" + side, ArtNames.Check).Size(70, 70).At(80, -50).RaycastTarget(false).Active(false),
                GameUi.Image("mCanReceive_" + side, ArtNames.ButtonGreen, sliced: true).Size(150, 56).At(0, -60).RaycastTarget(false).Active(false).Children(
                    Ui.Text("mTextCanReceive_" + side, "Claim", 26, Color.White).Size(130, 46).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 26)),
                side == "Cash" ? GameUi.Image("mCashLock", ArtNames.Lock).Size(54, 66).At(90, 60).RaycastTarget(false) : Ui.Panel("NoLock"),
                Ui.Panel("PrizePos0").At(-70, 0), Ui.Panel("PrizePos1").At(0, 0), Ui.Panel("PrizePos2").At(70, 0)));

    /// <summary>The rows built as the window opens: those the list shows from its top, and down to the shown stage's.</summary>
    public const int RowsAtOpen = 6;

    /// <summary>The rows each later frame builds, until all are.</summary>
    public const int RowsPerFrame = 4;

    private GameObject? _rowsPending;

    /// <summary>Whether every stage row is built.</summary>
    public bool RowsBuilt => rowViews.Count >= PassManager.StageCount;

    // The template binds fields by name; the bank's root and the list's length are set here.
    private void BindContent()
    {
        if (!mContent.IsAlive()) return;
        mBonusBankElement = mContent!.GetComponentInChildren<BonusBankElement>(true);
        if (mBonusBankElement != null) mBonusBankElement.mRoot = this;
        mContent.SizeDelta = new Vector2(Width, -RowTop + RowStep * PassManager.StageCount + BonusBankElement.Height);
    }

    /// <summary>
    /// Builds the rows up to <paramref name="count"/> in stage order, each bound to its data once the window has it.
    /// A row is built whole under a hidden holder, then moved into the list at its place (before the bank), so it
    /// wakes with every part bound.
    /// </summary>
    public void BuildRows(int count)
    {
        if (!mContent.IsAlive()) return;
        count = Math.Min(count, PassManager.StageCount);
        if (rowViews.Count >= count) return;
        if (!_rowsPending.IsAlive())
        {
            _rowsPending = new GameObject("mRowsPending");
            _rowsPending.Transform.SetParent(Transform);
            _rowsPending.SetActive(false);
        }
        while (rowViews.Count < count)
        {
            var i = rowViews.Count;
            var child = Row(i).Build(_rowsPending!.Transform).Transform;
            if (child.GameObject.GetComponent<PassElement>() is not { } row) return;
            row.mRoot = this;
            foreach (var (side, list) in new[] { ("Side_Free", row.mPrizePos_List_Free), ("Side_Cash", row.mPrizePos_List_Cash) })
            {
                list.Clear();
                for (var k = 0; k < 3; k++) if (child.Find(side + "/mButton_" + side[5..] + "/PrizePos" + k) is { } p) list.Add(p);
            }
            row.mBoxImage_Cash = row.mBox_Cash?.GetComponent<Image>();
            child.SetParent(mContent);
            child.SetSiblingIndex(i);
            rowViews.Add(row);
            if (i < rowData.Count) row.SetData(rowData[i]);
            else row.GameObject.SetActive(false);
        }
    }

    /// <summary>Builds the rows not built yet, at once: before a step that plays on rows anywhere in the list.</summary>
    public void EnsureRows() => BuildRows(PassManager.StageCount);

    private System.Collections.IEnumerator BuildRowsOverFrames()
    {
        while (!RowsBuilt)
        {
            yield return null;
            BuildRows(rowViews.Count + RowsPerFrame);
        }
    }
}
