using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SummerDayCopyWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(SummerDayCopyWindow), root =>
    {
        Layout<SummerDayCopyWindow, SummerDayCopyLevelElement>(nameof(SummerDayCopyWindow), "Summer Day", SummerDayCopyManager.PrizeList[0]).BuildInto(root);
        Bind<SummerDayCopyLevelElement>(root);
        RegionBadge().Build(root.Transform.Find("mCanvasGroup") ?? root.Transform);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    // The summer badge on the title's left end, clear of the close button: stars and stripes for players in the USA,
    // the sun for everyone else.
    private static UiNode RegionBadge() =>
        Ui.Panel("RegionBadge", 96, 96).Anchor(UiAnchor.Top).At(-262, -112).Controller<RegionBannerSwitch>().Children(
            GameUi.Image("mUs", FestivalArt.SummerBadgeUs).Stretch().RaycastTarget(false),
            GameUi.Image("mOther", FestivalArt.SummerBadgeOther).Stretch().RaycastTarget(false).Active(false));
}
