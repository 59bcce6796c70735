using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The overlay of the stick puzzles' scene: Reset plays the puzzle again, Exit goes to the map. The back key does nothing there.</summary>
public sealed class SmallGameWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonReset;
    public GameObject? mButtonExit;
#pragma warning restore CS0649

    protected override void Awake()
    {
        SmallGameUi.OnClick(mButtonReset, OnReset);
        SmallGameUi.OnClick(mButtonExit, OnExit);
    }

    public void OnReset()
    {
        // later: stick puzzles (the running puzzle resets here)
    }

    public void OnExit() => SmallGameUi.Switch(SceneIndex.level_SmallGame, SceneIndex.level_Main);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGameWindow), () =>
        GameUi.Window(nameof(SmallGameWindow), 10).Controller<SmallGameWindow>().Children(
            GameUi.Image("mButtonExit", ArtNames.Back).Size(96, 96).Anchor(UiAnchor.TopLeft).At(70, -80),
            GameUi.Image("mButtonReset", ArtNames.ButtonBlue, sliced: true).Size(200, 96).Anchor(UiAnchor.TopRight).At(-120, -80).Children(
                Ui.Text("Label", "Try again", 34, Color.White).Key("TryAgain").Stretch(12).Align(TextAnchor.MiddleCenter).Bold()
                    .BestFit(14, 34).RaycastTarget(false))));
}
