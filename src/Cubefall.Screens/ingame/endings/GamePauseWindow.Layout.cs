/*
 * Builds the pause menu as a transparent full-screen image and a column of four round buttons
 * anchored at the bottom left. Round makes each button from a touch area and a "group" child
 * holding the pictures, which GamePauseWindow finds by name to animate it and swap the icons.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class GamePauseWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(GamePauseWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// The buttons stand 130 apart, at 0, 130, 260 and 390. GamePauseWindow reads these places in
    /// Awake as the ends of its fan, so moving a button here also moves its animation.
    /// </summary>
    private static void BuildInto(GameObject root) =>
        GameUi.Window(nameof(GamePauseWindow), EndingsLayout.PauseOrder).Controller<GamePauseWindow>().Children(
            Ui.Image("mBG", null, new Color(0, 0, 0, 0)).Stretch(-400),
            // The continue button sits over the HUD's pause button; the others fan out above it.
            Ui.Panel("mRightBottom", 140, 140).Anchor(UiAnchor.BottomLeft).At(14, 22).Children(
                Round("mButtonRePlay", EndingsArt.RoundRed, "ui_icon_home", null).At(0, 390),
                Round("mButtonSound", EndingsArt.RoundOrange, "ui_sound_on", "ui_sound_off").At(0, 260),
                Round("mButtonMusic", EndingsArt.RoundOrange, "ui_music_on", "ui_music_off").At(0, 130),
                Round("mButtonContinue", EndingsArt.RoundGreen, "ui_arrow_right", null).At(0, 0))).BuildInto(root);

    // A round button whose artwork sits in "group"; a switch has its on and off pictures as "group/open" and "group/close".
    private static UiNode Round(string name, string ball, string icon, string? offIcon)
    {
        // The pictures ignore touches, leaving them to the outer button, and their group can be
        // scaled without changing the touch area.
        var group = Ui.Panel("group", 116, 116).Children(GameUi.Image("Ball", ball).Size(116, 116).RaycastTarget(false));
        if (offIcon == null) group.Children(GameUi.Image("Icon", icon).Size(68, 68).At(0, 2).RaycastTarget(false));
        else group.Children(
            GameUi.Image("open", icon).Size(68, 68).At(0, 2).RaycastTarget(false),
            GameUi.Image("close", offIcon).Size(68, 68).At(0, 2).RaycastTarget(false).Active(false));
        // This almost invisible image is the touch area, slightly larger than the 116 ball.
        return Ui.Image(name, null, new Color(1, 1, 1, 0.001f)).Size(120, 120).Children(group);
    }
}
