/*
 * Builds two separate trees: the window itself, which holds just a blocker, and the small
 * icon-with-number elements that fly over it. Element picks the sprite by task kind, and several
 * kinds share one, such as winAtFirst and getStar_3 with the star. A kind it does not list gives
 * null, so callers must be ready for no element.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class EveryDayCollectWindow
{
    public const int SortingOrder = 320;

    /// <summary>
    /// The blocker has opacity 0, so the window covers the screen without darkening it.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EveryDayCollectWindow), () =>
        GameUi.Window(nameof(EveryDayCollectWindow), SortingOrder).Children(
            Ui.Blocker("mBlock", 0f))
        .Controller<EveryDayCollectWindow>());

    /// <summary>The flying element of a task kind; none for a kind outside the table.</summary>
    public static UiNode? Element(DailyTaskKind kind) => kind switch
    {
        DailyTaskKind.createRocket => Element(SpriteNames.qm_shopItem_Rocket),
        DailyTaskKind.winAtFirst => Element(ArtNames.Star),
        DailyTaskKind.createBomb => Element(SpriteNames.qm_shopItem_Bomb),
        DailyTaskKind.movesCount => Element(ArtNames.MovesPlate),
        DailyTaskKind.createColorBall => Element(SpriteNames.qm_shopItem_ColorBall),
        DailyTaskKind.getStar_3 => Element(ArtNames.Star),
        DailyTaskKind.doubleBall => Element(ArtNames.ColorBall),
        DailyTaskKind.rocket_Rocket => Element(SpriteNames.qm_UI_daoju_crossRocket),
        DailyTaskKind.rocket_Bomb or DailyTaskKind.bomb_Bomb => Element(ArtNames.Bomb),
        DailyTaskKind.colorBall_Rocket or DailyTaskKind.colorBall_Bomb => Element(ArtNames.ColorBall),
        _ => null,
    };

    /// <summary>
    /// The CanvasGroup lets icon and number fade as one. "+1" is the starting text, and mTextNum is
    /// the name by which the element's controller can reach it.
    /// </summary>
    private static UiNode Element(string sprite) =>
        Ui.Panel("EveryDayCollectElement", 160, 80).With<CanvasGroup>().Controller<EveryDayCollectElement>().Children(
            GameUi.Image("Icon", sprite).Size(70, 70).At(-40, 0).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "+1", 40).Size(100, 60).At(36, 0));
}
