using System.Globalization;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>The level ladder of the piggy bank, scrolled to the six rungs of the current cycle.</summary>
public sealed class PiggyBankLvUpWidget : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextDesc;
    public GameObject? mContent;
    public List<PiggyBankLvUpElement> mElementList = new();
#pragma warning restore CS0649

    protected override void OnEnable() => Refresh(animate: false);

    /// <summary>The content's x for the cycle of a level: 0, -695, then -1395.</summary>
    public static float ContentX(int current) => current < 6 ? 0 : current < 12 ? -695 : -1395;

    public void Refresh(bool animate)
    {
        ShopUi.Apply(mTextDesc, "PiggyBankLvUpDesc");
        var bank = PiggyBankManager.GetInstance();
        var levels = bank.GetLevels();
        var current = Math.Min(bank.BuyCount, levels.Count - 1);
        for (var i = 0; i < mElementList.Count && i < levels.Count; i++) mElementList[i].Setup(levels[i], current);
        if (!mContent.IsAlive()) return;
        var t = mContent!.Transform;
        var x = ContentX(current);
        if (animate) t.DoLocalMoveX(x, 0.5f).SetEase(Ease.OutSine);
        else t.LocalPosition = new System.Numerics.Vector3(x, t.LocalPosition.Y, 0);
    }

    public const float RungWidth = 116;

    /// <summary>The ladder panel: its text and a masked row of the eighteen rungs, six in view.</summary>
    public static UiNode Node() =>
        Ui.Panel("mLvUpPanel", 700, 200).Controller<PiggyBankLvUpWidget>().Children(
            GameUi.Image("Back", "ui_panel_dark", sliced: true).Stretch().RaycastTarget(false),
            Ui.Text("mTextDesc", "Every purchase raises the bank's level!", 28, Color.White).Size(660, 44).At(0, 70)
                .Align(TextAnchor.MiddleCenter).Bold().BestFit(14, 28).Set<Text>(t => t.RaycastTarget = false),
            // A little smaller than the panel, so the end rungs keep clear of its rim.
            Ui.Panel("View", 696, 120).At(0, -20).Scale(0.92f).Do(go => go.AddComponent<RectMask>()).Children(
                Ui.Panel("mContent", 696, 120).Children(
                    Ui.Panel("mElementList", 696, 120).Children(Enumerable.Range(0, PiggyBankLevel.Table.Count).Select(Rung).ToArray()))));

    private static UiNode Rung(int i) =>
        Ui.Panel("Rung" + i.ToString(CultureInfo.InvariantCulture), 104, 104).At(-290 + i * RungWidth + i / 6 * 1, 0).Controller<PiggyBankLvUpElement>().Children(
            GameUi.Image("mBG_Normal", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("mBG_Current", "ui_btn_orange", sliced: true).Stretch().RaycastTarget(false).Active(false),
            GameUi.Image("Pig", "piggy_bank").Size(64, 54).At(0, 14).RaycastTarget(false),
            ShopUi.Number("mTextName", "1.", 26).Size(100, 34).At(0, -32));
}
