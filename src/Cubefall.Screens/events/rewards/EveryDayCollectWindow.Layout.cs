/*
 * Builds the overlay for the flying task icons: a window whose template holds just the clear
 * blocker, plus the icon node that PlayCollect builds under it for each flight.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class EveryDayCollectWindow
{
    public const int SortingOrder = 320;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EveryDayCollectWindow), () =>
        GameUi.Window(nameof(EveryDayCollectWindow), SortingOrder).Children(
            Ui.Blocker("mBlock", 0f))
        .Controller<EveryDayCollectWindow>());

    /// <summary>The flying element of a task kind; none for a kind outside the table.</summary>
    public static UiNode? Element(DailyTaskKind kind) => EveryDayTasks.IconOf(kind) is { } sprite ? Element(sprite) : null;

    /// <summary>
    /// EveryDayCollectElement looks for this CanvasGroup to fade in, and its mTextNum field is
    /// bound by that child's name.
    /// </summary>
    private static UiNode Element(string sprite) =>
        Ui.Panel("EveryDayCollectElement", 160, 80).With<CanvasGroup>().Controller<EveryDayCollectElement>().Children(
            GameUi.Image("Icon", sprite).Size(70, 70).At(-40, 0).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "+1", 40).Size(100, 60).At(36, 0));
}
