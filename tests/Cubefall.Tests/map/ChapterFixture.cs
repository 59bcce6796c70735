using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

/// <summary>A chapter list opened alone, as --show opens it, for a player whose current level is given.</summary>
internal sealed class ChapterFixture : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public string Name { get; }

    /// <param name="current">The current level index: the levels below it are won, with <paramref name="stars"/> of each.</param>
    public ChapterFixture(string window, int current, Func<int, int>? stars = null)
    {
        Name = window;
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        GameArt.RegisterAll();
        if (current > 0)
            Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Range(0, current).Select(i => stars?.Invoke(i) ?? 3)));
        ProgressManager.GetInstance().Load();
        DevShowScene.Start(window, null);
        Host.RunFrames(3);
    }

    public ChapterListPanel Panel => ChapterListPanel.GetInstance()!;
    public ChapterWindow Window => ChapterWindow.GetInstance()!;

    /// <summary>The path of a part of row <paramref name="row"/>.</summary>
    public string Row(int row, string part) => $"UIRoot/{Name}/mScrollRect/Content/{row}/{part}";

    /// <summary>The path of a look of level button <paramref name="offset"/> of an open row.</summary>
    public string Button(int row, int offset, string look) =>
        Row(row, $"mLvGroupContent/{(Name == nameof(ChapterWindow) ? "ChapterWindowLevelGroup" : "ChapterLevelGroup")}/_group/{offset}/{look}");

    public bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    public void Dispose() => World.Dispose();
}
