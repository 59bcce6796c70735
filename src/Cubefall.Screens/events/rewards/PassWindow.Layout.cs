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

    /// <summary>The rows each later frame builds, nearest to the ones seen first, until all are.</summary>
    public const int RowsPerFrame = 4;

    private GameObject? _rowsPending;
    private readonly PassElement?[] _rows = new PassElement?[PassManager.StageCount];
    private int _rowsBuiltCount;

    /// <summary>Whether every stage row is built.</summary>
    public bool RowsBuilt => _rowsBuiltCount >= PassManager.StageCount;

    /// <summary>How many stage rows are built.</summary>
    public int RowsBuiltCount => _rowsBuiltCount;

    /// <summary>Whether the row of a stage is built.</summary>
    public bool IsRowBuilt(int stage) => stage >= 0 && stage < _rows.Length && _rows[stage] != null;

    /// <summary>The row of every stage, in stage order; a row asked for before its turn is built then.</summary>
    public RowList rowViews => new(this);

    public readonly struct RowList : IReadOnlyList<PassElement>
    {
        private readonly PassWindow _window;
        internal RowList(PassWindow window) => _window = window;
        public int Count => PassManager.StageCount;
        public PassElement this[int stage] => _window.BuildRow(stage) ?? throw new InvalidOperationException($"the pass has no list to build stage {stage}'s row in");
        public IEnumerator<PassElement> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return this[i];
        }
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The rows the list shows scrolled to <paramref name="scrollY"/> (the next frame builds their neighbours).</summary>
    public static (int First, int Last) RowsSeenAt(float scrollY)
    {
        // Row i covers the list from 10 + 220 i to 230 + 220 i below the content's top.
        var top = -RowTop - RowStep / 2;
        var first = (int)MathF.Floor((scrollY - top - RowStep) / RowStep) + 1;
        var last = (int)MathF.Ceiling((scrollY + ListHeight - top) / RowStep) - 1;
        return (Math.Clamp(first, 0, PassManager.StageCount - 1), Math.Clamp(last, 0, PassManager.StageCount - 1));
    }

    // The template binds fields by name; the bank's root and the list's length are set here.
    private void BindContent()
    {
        if (!mContent.IsAlive()) return;
        mBonusBankElement = mContent!.GetComponentInChildren<BonusBankElement>(true);
        if (mBonusBankElement != null) mBonusBankElement.mRoot = this;
        mContent.SizeDelta = new Vector2(Width, -RowTop + RowStep * PassManager.StageCount + BonusBankElement.Height);
    }

    /// <summary>Builds the rows from <paramref name="first"/> to <paramref name="last"/> that are not built yet.</summary>
    public void BuildRows(int first, int last)
    {
        for (var i = Math.Max(0, first); i <= last && i < _rows.Length; i++) BuildRow(i);
    }

    /// <summary>
    /// The row of a stage, built now when it was not, and bound to its data once the window has it; null without a
    /// list. A row is built whole under a hidden holder, then moved into the list among the rows before it (the
    /// bank stays last), so it wakes with every part bound and the rows stay in stage order.
    /// </summary>
    private PassElement? BuildRow(int i)
    {
        if (_rows[i] is { } built) return built;
        if (!mContent.IsAlive()) return null;
        if (!_rowsPending.IsAlive())
        {
            _rowsPending = new GameObject("mRowsPending");
            _rowsPending.Transform.SetParent(Transform);
            _rowsPending.SetActive(false);
        }
        var child = Row(i).Build(_rowsPending!.Transform).Transform;
        if (child.GameObject.GetComponent<PassElement>() is not { } row) return null;
        row.mRoot = this;
        foreach (var (side, list) in new[] { ("Side_Free", row.mPrizePos_List_Free), ("Side_Cash", row.mPrizePos_List_Cash) })
        {
            list.Clear();
            for (var k = 0; k < 3; k++) if (child.Find(side + "/mButton_" + side[5..] + "/PrizePos" + k) is { } p) list.Add(p);
        }
        row.mBoxImage_Cash = row.mBox_Cash?.GetComponent<Image>();
        var before = 0;
        for (var k = 0; k < i; k++) if (_rows[k] != null) before++;
        child.SetParent(mContent);
        child.SetSiblingIndex(before);
        _rows[i] = row;
        _rowsBuiltCount++;
        if (i < rowData.Count) row.SetData(rowData[i]);
        else row.GameObject.SetActive(false);
        return row;
    }

    /// <summary>Builds the rows not built yet, at once: before a step that plays on rows anywhere in the list.</summary>
    public void EnsureRows() => BuildRows(0, PassManager.StageCount - 1);

    // The rows seen first (unless the opening built them), then the others a few a frame, the nearest below and above them first.
    private System.Collections.IEnumerator BuildRowsOverFrames(int first, int last)
    {
        yield return null;
        BuildRows(first, last);
        while (!RowsBuilt)
        {
            yield return null;
            var left = RowsPerFrame;
            for (var d = 1; left > 0 && (first - d >= 0 || last + d < _rows.Length); d++)
            {
                if (last + d < _rows.Length && !IsRowBuilt(last + d) && BuildRowCounted(last + d, ref left) == null) yield break;
                if (left > 0 && first - d >= 0 && !IsRowBuilt(first - d) && BuildRowCounted(first - d, ref left) == null) yield break;
            }
            // Rows inside the first range that could not be built at the opening are not tried again.
            if (left == RowsPerFrame) yield break;
        }
    }

    private PassElement? BuildRowCounted(int i, ref int left)
    {
        left--;
        return BuildRow(i);
    }
}
