/*
 * Supplies the base notice window with its text keys, button handlers and template, and ties its
 * showing and closing to StarCollectActivityManager. OnEnable reports to the manager, and the
 * exits bound here meet in Close, which updates the period before the base closes the window.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// How to join the star tournament: win levels for stars. Each showing counts one pop-up of the tournament; leaving
/// it lets the tournament close an ended period and open the next.
/// </summary>
public sealed class StarCollectNoticeWindow : LevelModeNoticeWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 115;

    protected override string TitleKey => "CollectStar";
    protected override string DescKey => "CollectStarToJoin";

    /// <summary>
    /// A new exit must go through Close too; calling OnCloseClicked directly would leave the period
    /// unchecked.
    /// </summary>
    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonContinue, Close);
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// Runs on every enable, so hiding and showing the same instance counts twice.
    /// </summary>
    protected override void OnEnable()
    {
        StarCollectActivityManager.GetInstance().AddPopCount();
        base.OnEnable();
    }

    /// <summary>
    /// The expiry check precedes the refresh, as in StarCollectActivityWindow, and OnCloseClicked
    /// comes last so that whatever it triggers meets the updated period.
    /// </summary>
    public void Close()
    {
        var star = StarCollectActivityManager.GetInstance();
        star.CheckExpiry();
        star.RefreshPeriod();
        OnCloseClicked();
    }

    /// <summary>
    /// Only the callback is dropped; closing the sample still updates the real period.
    /// </summary>
    public void ShowSample() => SetCloseCallback(null);

    /// <summary>
    /// Star1 is listed last to lie over its neighbours: it spans x -80 to 80, while Star0 reaches
    /// about -35.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarCollectNoticeWindow), () =>
        LevelModeLook.Window<StarCollectNoticeWindow>(nameof(StarCollectNoticeWindow), SortingOrder, 640, 680, 40, "Collect Stars",
            Ui.Panel("Item", 300, 220).At(0, 130).Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.55f)).Size(320, 320).RaycastTarget(false),
                GameUi.Image("Star0", ArtNames.Star).Size(110, 110).At(-90, -20).Rotation(18).RaycastTarget(false),
                GameUi.Image("Star2", ArtNames.Star).Size(110, 110).At(90, -20).Rotation(-18).RaycastTarget(false),
                GameUi.Image("Star1", ArtNames.Star).Size(160, 160).At(0, 10).RaycastTarget(false)),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 170).At(0, -90),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -250)));
}
