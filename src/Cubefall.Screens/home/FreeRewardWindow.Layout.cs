/*
 * Builds the free rewards dialog: title, description, close button and a row of three reward
 * slots. Element makes a slot with its own FreeRewardElement controller, and Number makes the
 * outlined captions. Counts, titles and the choice of visible state are left to that controller at
 * run time.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class FreeRewardWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// Static initializers run in textual order, so standing above Template this colour is set
    /// before the template's builder can run.
    /// </summary>
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FreeRewardWindow), () =>
        DialogLayout.Dialog(nameof(FreeRewardWindow), SortingOrder, 660, 700,
            DialogLayout.Title("mTextTitle", "Free Rewards", 320),
            DialogLayout.Body("mTextDesc", "Watch a video to claim each reward of the day.", 560, 90, 200),
            Ui.Panel("mElementList", 600, 380).At(0, -60).With<HorizontalLayoutGroup>(g => { g.Spacing = 12; g.ChildAlignment = TextAnchor.MiddleCenter; })
                .Children(Element(0, "qm_coin2"), Element(1, "qm_coin2"), Element(2, "qm_coin2", "qm_shopItem_Hammer")),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(300, 330))
        .Controller<FreeRewardWindow>());

    /// <summary>
    /// Makes one slot, with a picture and an empty count label for each name given. Three slots of
    /// 184 with two gaps of 12 take 576 of the row's 600.
    /// </summary>
    private static UiNode Element(int index, params string[] pictures)
    {
        var nums = Ui.Panel("mNumList", 180, 120).At(0, 40);
        for (int i = 0; i < pictures.Length; i++)
        {
            // A lone picture sits at the centre at size 100; a pair sits at -40 and 44 at size 76,
            // leaving a gap of 8 between them.
            var x = pictures.Length == 1 ? 0 : i == 0 ? -40 : 44;
            // Labels are added in picture order, which has to match the order of the slot's entry
            // in CountLabels.
            nums.Children(Number("Num" + i, "", 30).Size(90, 40).At(x, -46),
                GameUi.Image("Picture" + i, pictures[i]).Size(pictures.Length == 1 ? 100 : 76, pictures.Length == 1 ? 100 : 76).At(x, 10).RaycastTarget(false));
        }
        // The countdown plate, claim button and badge share one position and start inactive;
        // Refresh shows at most one of them. The index set here decides which reward the slot
        // stands for.
        return GameUi.Image("Slot" + index, "ui_panel_inner", sliced: true).Size(184, 360)
            .Controller<FreeRewardElement>().Do(go => go.GetComponent<FreeRewardElement>()!.mIndex = index).Children(
                Ui.Text("mTextTitle", "", 30, DialogLayout.Ink).Size(170, 44).At(0, 144).Align(TextAnchor.MiddleCenter).Bold().BestFit(14, 30),
                nums,
                GameUi.Image("CountDown", "home_bar_plate", sliced: true).Size(160, 56).At(0, -118).RaycastTarget(false).Active(false).Children(
                    Number("mTextCountDown", "", 28).Stretch()),
                GameUi.Image("mButtonGet", "ui_btn_green", sliced: true).Size(160, 74).At(0, -118).Active(false).Children(
                    GameUi.Image("Video", "ui_video").Size(44, 44).At(-46, 2).RaycastTarget(false),
                    Number("mTextGet", "Free", 30).Size(96, 60).At(20, 2)),
                GameUi.Image("mHasGet", "ui_check_badge").Size(80, 80).At(0, -118).RaycastTarget(false).Active(false));
    }

    /// <summary>
    /// The size is both the font size and the upper limit of the fitting, which can shrink long
    /// text down to 12. Captions are not raycast targets, so a tap on the "Free" label reaches the
    /// button under it.
    /// </summary>
    private static UiNode Number(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(12, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}
