using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// For developers only (--dev --show): gold names alone, each under the plain name a player without the pass sees,
/// short and long, in a row label's size and in a narrow one whose pivot stood in the middle. The game opens it nowhere.
/// </summary>
public sealed class GoldNameSampleWindow : BaseWindow, IDevShowSample
{
    public const int SortingOrder = 100;
    public static readonly string[] Names = ["Robin", "Li", "Alexandra Montgomery", "玩家 10457", "Player1234567890"];

    private static readonly Color Ink = Color.FromBytes(70, 40, 20);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldNameSampleWindow), () =>
        GameUi.Window(nameof(GoldNameSampleWindow), SortingOrder).Controller<GoldNameSampleWindow>().Children(
            GameUi.Image("Dim", "ui_panel_dark", sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("Panel", ArtNames.Panel, sliced: true).Size(620, 900).Children(
                [.. Names.Select((_, i) => Row(i)), Narrow()])));

    // A row as the race windows draw their players: the plain name over its gold twin.
    private static UiNode Row(int i) =>
        GameUi.Image("Row" + i, ArtNames.PanelInner, sliced: true).Size(540, 130).Anchor(UiAnchor.Top).At(0, -60 - i * 140).Children(
            Label("Plain", Ink).At(-40, 28),
            Label("Gold", Palette.GoldDeep).At(-40, -26));

    // A narrow label centred on its pivot, as the sky race's card has it.
    private static UiNode Narrow() =>
        GameUi.Image("Narrow", ArtNames.PanelInner, sliced: true).Size(540, 90).Anchor(UiAnchor.Bottom).At(0, 40).Children(
            Ui.Text("Gold", "", 18, Palette.GoldDeep).Size(118, 24).Align(TextAnchor.MiddleCenter).Bold().BestFit(9, 18)
                .Set<Text>(t => t.RaycastTarget = false));

    private static UiNode Label(string name, Color color) =>
        Ui.Text(name, "", 28, color).Size(360, 44).Align(TextAnchor.MiddleLeft).Bold().BestFit(12, 28)
            .Set<Text>(t => { t.RaycastTarget = false; t.RichText = false; });

    public void ShowSample()
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (Transform.Find($"Panel/Row{i}/Plain")?.GetComponent<Text>() is { } plain) plain.Value = Names[i];
            GoldName.Show(Transform.Find($"Panel/Row{i}/Gold")?.GetComponent<Text>(), Names[i]);
        }
        GoldName.Show(Transform.Find("Panel/Narrow/Gold")?.GetComponent<Text>(), Names[0]);
    }
}
