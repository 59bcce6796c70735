using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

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
        root.GetComponent<PropCollectWindow>()!.mGoldTemplate = Coin;
    }

    /// <summary>A reward's coins from the middle of the screen up to where the home top bar keeps its gold, again every few seconds; the gold stays as it is.</summary>
    public void ShowSample()
    {
        var screen = ReferenceScreen.Current;
        int gold = PlayerDataManager.GetInstance().GetData().GetGold();
        FlyCoinsTo(screen.UiToScreen(new Vector2(0, -80)), screen.UiToScreen(new Vector2(-240, 580)), MaxCoins, gold, gold, null);
    }

    public float SampleRepeatSeconds => 2.5f;
}
