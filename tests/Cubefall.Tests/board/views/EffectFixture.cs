using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>A picture board whose specials fire the real effects, with every hit recorded by frame.</summary>
internal sealed class EffectFixture
{
    public readonly BoardHarness H;
    public readonly BoardEffects Fx;
    public readonly List<(int frame, int x, int y, int damage)> Hits = new();
    public int Frame;

    public EffectFixture(string picture, int seed = 1, string drop = "cube,orange,1,100\n")
    {
        H = new BoardHarness(seed);
        Fx = new BoardEffects(H.Game, new GameObject("content").Transform);
        H.Game.Effects = Fx;
        Fx.HitObserver = (x, y, d) => Hits.Add((Frame, x, y, d));
        Assert.True(H.Load(BoardPicture.Parse(picture, null, targets: "cube,red,999\n", drop: drop, moves: 99)));
    }

    public GameStatus Status => H.Status;

    /// <summary>Taps a cell in the next frame (frame 0 of the hits).</summary>
    public void Tap(int x, int y)
    {
        Frame = 0;
        Assert.True(H.Tap(x, y), $"tap on {x},{y} was refused");
    }

    /// <summary>Runs frames of the given length; the hits of each are recorded under its number (1, 2, ...).</summary>
    public void Run(float frameSeconds, float seconds)
    {
        int n = (int)Math.Ceiling(seconds / frameSeconds);
        for (int i = 0; i < n; i++)
        {
            Frame++;
            H.Host.Frame(frameSeconds);
        }
    }

    public bool Counters0 => Status is { busyCount: 0, comboBusyCount: 0, doubleBallEffects: 0, movingCount: 0 };

    public string CountersText => $"busy={Status.busyCount} combo={Status.comboBusyCount} double={Status.doubleBallEffects} moving={Status.movingCount} lock={Status.animationLock}";
}
