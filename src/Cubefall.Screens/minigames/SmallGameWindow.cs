using Cubefall.Widgets;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The overlay of the stick puzzles' scene: Reset plays the puzzle again, Exit goes to the map. The back key does nothing there.</summary>
public sealed partial class SmallGameWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonReset;
    public GameObject? mButtonExit;
#pragma warning restore CS0649

    protected override void Awake()
    {
        WindowKit.OnClickWithSound(mButtonReset, OnReset);
        WindowKit.OnClickWithSound(mButtonExit, OnExit);
    }

    public void OnReset() => StickGameLink.ResetGame();

    public void OnExit() => SmallGameUi.Switch(SceneIndex.level_SmallGame, SceneIndex.level_Main);

    /// <summary>The two buttons over an empty scene: the puzzles draw themselves in their own scene.</summary>
    public void ShowSample() { }
}
