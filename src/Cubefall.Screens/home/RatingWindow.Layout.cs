/*
 * Builds the tree of the rating dialog, with a row of five stars between two texts and the Later
 * and Rate buttons below. Both buttons are placed side by side here, but RatingWindow hides Rate
 * and centres Later whenever it is enabled.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class RatingWindow
{
    public const int SortingOrder = 320;
    public const int StarCount = 5;
    /// <summary>Where Later and Rate stand side by side.</summary>
    public const float ButtonX = 125, ButtonY = -200;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(RatingWindow), () =>
        DialogLayout.Dialog(nameof(RatingWindow), SortingOrder, 600, 600,
            DialogLayout.Title("mTextTitle", "Rate us", 270),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 270),
            DialogLayout.Body("mText_1", "Do you enjoy Cubefall? Tell us how many stars it deserves!", 500, 130, 140),
            StarRow().At(0, 10),
            DialogLayout.Body("mText_2", "Tap a star to rate", 460, 50, -80),
            DialogLayout.Button("mButtonLater", "mTextLater", "ui_btn_orange", "Later").At(-ButtonX, ButtonY),
            DialogLayout.Button("mButtonRate", "mTextRate", "ui_btn_green", "Rate").At(ButtonX, ButtonY))
        .Controller<RatingWindow>());

    /// <summary>
    /// Names the stars "1" to "5", which RatingWindow.Star parses as the rating. Positions run from
    /// (1 - 3) * 96 = -192 to 192, so the 5 in the width and the 3 in the offset go with StarCount
    /// and must change with it. The child "Lit" lies over the empty star and starts hidden.
    /// </summary>
    private static UiNode StarRow()
    {
        var row = Ui.Panel("Stars", 5 * 96, 96);
        for (int i = 1; i <= StarCount; i++)
            row.Children(GameUi.Image(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui_star_empty").Size(88, 88).At((i - 3) * 96, 0).Children(
                GameUi.Image("Lit", "ui_star").Size(88, 88).RaycastTarget(false).Active(false)));
        return row;
    }
}
