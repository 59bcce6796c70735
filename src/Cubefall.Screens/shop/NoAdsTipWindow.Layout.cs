/*
 * Builds the tip from the shared ad offer layout with its video flag off; the button and text
 * names passed here must match NoAdsTipWindow's fields.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class NoAdsTipWindow
{
    public const int SortingOrder = 560;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(NoAdsTipWindow), () =>
        AdWindowLayout.Offer(nameof(NoAdsTipWindow), SortingOrder, "ui_no_video", "mButtonContinue", "mTextContinue", "Continue", video: false)
            .Controller<NoAdsTipWindow>());
}
