/*
 * Builds the coin collect window in code: Template creates the root object and runs BuildInto,
 * which adds the controller and its blocker.
 */
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class PropCollectWindow
{
    private static readonly Template Coin = GameUi.Template("FlyCoin", () => GameUi.Image("FlyCoin", "qm_coin").Size(64, 64).RaycastTarget(false));

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(PropCollectWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        GameUi.Window(nameof(PropCollectWindow), EndingsLayout.CoinOrder).Controller<PropCollectWindow>().Children(
            Ui.Blocker("mBlock", 0f)).BuildInto(root);
        // Comes after the build, because the controller is not on root before it.
        root.GetComponent<PropCollectWindow>()!.mGoldTemplate = Coin;
    }
}
