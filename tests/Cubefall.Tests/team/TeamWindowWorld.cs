/*
 * Wires the test world, a host on the same clock, the game's shared managers and a UI root, so
 * tests can open windows through Panels. The constructor does all the setup in order: host first,
 * then art, texts and player data, and the root last.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Team;

/// <summary>A headless world in English with the player's record, the word filter and a window manager to open team windows in.</summary>
internal sealed class TeamWindowWorld : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public PanelHelper Panels { get; }

    public TeamWindowWorld()
    {
        // The host takes the world's own clock, so both run on one time.
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        SensitiveWordFilter.GetInstance().Init();
        PlayerDataManager.GetInstance().Load();
        Root = Ui.Panel("UIRoot").Stretch().Build();
        Root.AddComponent<UIRefManager>();
        Panels = Root.AddComponent<PanelHelper>();
    }

    /// <summary>
    /// Changes the lives in the shared player record and hands it back through SetData.
    /// </summary>
    public static void SetLives(int lives)
    {
        var data = PlayerDataManager.GetInstance().GetData();
        data.Live = lives;
        PlayerDataManager.GetInstance().SetData(data);
    }

    public void Dispose() => World.Dispose();
}
