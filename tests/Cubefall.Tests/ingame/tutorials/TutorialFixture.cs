using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;
using Cubefall.Tests.InGame;

namespace Cubefall.Tests.InGame.Tutorials;

/// <summary>The in-level scene on a shipped level or a picture, with the player at a current level, and what the tutorials did to it.</summary>
public sealed class TutorialFixture : IDisposable
{
    public InGameFixture F { get; }
    public GamePlay G => F.H.Game;

    public TutorialFixture(int currentLevel, bool withIntro = false) => F = new InGameFixture(currentLevel, withIntro: withIntro);

    /// <summary>Starts a shipped level (by index) of a kind, and lets its first step show.</summary>
    public void Play(int index, LevelKind kind = LevelKind.normal)
    {
        var info = LevelInfo.MainLine(index);
        info.levelKind = kind;
        Assert.True(F.H.Start(info));
        F.Seconds(0.1f);
    }

    /// <summary>Starts a picture whose lower-left cell is (x, y), as level index <paramref name="index"/>.</summary>
    public void Picture(string picture, int index, int x = 48, int y = 83)
    {
        var info = F.H.NewLevelInfo();
        info.index = index;
        Assert.True(F.H.Load(BoardPicture.Parse(picture, originX: x, originY: y, targets: "cube,red,999\n", drop: BoardPicture.DefaultDrop, moves: 30), info));
        F.Seconds(0.1f);
    }

    public TutorialWindow? Open => ScreenAutoPlayer.OpenTutorial();

    public T Show<T>(string name) where T : TutorialWindow
    {
        T? got = null;
        F.Panels.OpenWindow(F.Refs.GetTemplate(name), go => got = go.GetComponent<T>());
        F.Seconds(0.05f);
        return got!;
    }

    public Color ElementTint(int x, int y) =>
        G.CellAt(x, y) is { elementId: >= 0 } c && G.elementObjects[c.elementId] is HeadlessElementView v ? v.TintColor : default;

    public bool Tappable(int x, int y) =>
        G.CellAt(x, y) is { cellObjectIndex: >= 0 } c && G.cellObjects[c.cellObjectIndex] is { Tappable: true };

    public int TappableCount() => G.cellObjects.Count(v => v is { Tappable: true });

    public void Dispose() => F.Dispose();
}
