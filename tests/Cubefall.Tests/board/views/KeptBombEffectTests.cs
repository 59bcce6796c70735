using System.Collections;
using System.Text;
using Cubefall.Board.Effects;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Tests.Board.Views;

/// <summary>A lone bomb's effect, kept on its holder in the board's pool, plays frame by frame as the routine it stands for, trip after trip.</summary>
public class KeptBombEffectTests
{
    private const string Picture = "YBGYBGYBG\nGYBGYBYGB\nBGYBGYBGY\nYBGYBGYBG\nGYBGYBYGB";

    // The bomb as it was written, a new behaviour and routine for every bomb.
    private sealed class RoutineBomb : BoardEffectBase
    {
        private readonly List<Cubefall.Level.GridPos> _held = new();
        private GameObject? _blast;

        public void Play(int x, int y)
        {
            Group?.SetActive(true);
            StartRoutine(Blast(0.1f));
            for (int xx = x - 1; xx <= x + 1; xx++)
                for (int yy = y - 1; yy <= y + 1; yy++) _held.Add(new Cubefall.Level.GridPos(xx, yy));
            Board.HoldCells(_held, false);
        }

        private IEnumerator Blast(float delay)
        {
            yield return Wait.Seconds(delay);
            Group?.SetActive(false);
            _blast = Picture(EffectPictures.BombBlast, 1.5f);
            Fx.Sound("qm_sound_bomb");
            foreach (var c in _held) Fx.Hit(c.x, c.y, 1);
            yield return Wait.Seconds(0.3f);
            Board.HoldCells(_held, true);
            yield return Wait.Seconds(0.7f);
            Fx.Release(_blast);
            yield return Wait.Seconds(2f);
            End();
        }
    }

    // Frame by frame: the hits, the copies out, whether the holder shows its bomb, how much more the middle cell is held.
    private static string Trace(EffectFixture f, Action play, out GameObject holder)
    {
        int before = f.Fx.Pool.OutCount, heldBefore = f.H.Game.CellAt(4, 2)!.refillHold;
        play();
        holder = LastOut(f);
        var sb = new StringBuilder();
        f.Hits.Clear();
        for (int frame = 1; frame <= 200; frame++)
        {
            f.Run(1f / 60, 1f / 60);
            sb.Append(frame).Append(':');
            foreach (var h in f.Hits) sb.Append(' ').Append(h.x).Append(',').Append(h.y);
            f.Hits.Clear();
            var group = holder.Transform.Find("group");
            sb.Append(" out=").Append(f.Fx.Pool.OutCount - before)
              .Append(" group=").Append(holder.ActiveSelf && group != null && group.GameObject.ActiveSelf)
              .Append(" held=").Append(f.H.Game.CellAt(4, 2)!.refillHold - heldBefore).Append('\n');
        }
        return sb.ToString();
    }

    // Idle holders go oldest first: with the others out, the next bomb takes the one back last.
    private static void TakeAllButLast(EffectFixture f)
    {
        for (int i = f.Fx.Pool.IdleCount(EffectPictures.BombHolder); i > 1; i--) f.Fx.Pool.Take(EffectPictures.BombHolder, f.Fx.Pool.Transform, System.Numerics.Vector3.Zero);
    }

    private static List<BoardEffectBase> Effects(GameObject go)
    {
        var list = new List<BoardEffectBase>();
        go.GetComponents(list);
        return list;
    }

    private static GameObject LastOut(EffectFixture f)
    {
        var content = f.Fx.Content;
        return content.GetChild(content.ChildCount - 1).GameObject;
    }

    [Fact]
    public void A_kept_bomb_plays_as_the_routine_it_replaced_on_every_trip_and_builds_nothing_again()
    {
        var old = new EffectFixture(Picture);
        string expected = Trace(old, () => old.Fx.Spawn<RoutineBomb>(EffectPictures.BombHolder, "bomb", 4, 2).Play(4, 2), out _);

        var f = new EffectFixture(Picture);
        // The holders the level filled ahead carry their effect before their first trip.
        var carried = new List<BombEffect>();
        f.Fx.Pool.Transform.GameObject.GetComponentsInChildren(carried, true);
        Assert.Equal(f.Fx.Pool.IdleCount(EffectPictures.BombHolder), carried.Count);
        Assert.Equal(expected, Trace(f, () => f.Fx.PlayBomb(4, 2), out var first));
        int built = f.Fx.Pool.Built;
        // The holder is back with its effect, the one it carried, which holds nothing of the trip.
        Assert.False(first.ActiveSelf);
        var kept = Assert.Single(Effects(first));
        Assert.Contains(kept, carried);
        Assert.Empty(Assert.IsType<BombEffect>(kept).mHeld);

        // The next bomb takes the same holder (the others are out) and the same effect, and plays alike.
        TakeAllButLast(f);
        Assert.Equal(expected, Trace(f, () => f.Fx.PlayBomb(4, 2), out var second));
        Assert.Same(first, second);
        Assert.Same(kept, Assert.Single(Effects(second)));
        Assert.Equal(built, f.Fx.Pool.Built);
        Assert.Equal(0, f.Fx.Pool.Dropped);
    }

    [Fact]
    public void A_bomb_stopped_mid_blast_goes_back_idle_and_its_next_trip_starts_over()
    {
        var old = new EffectFixture(Picture);
        string expected = Trace(old, () => old.Fx.Spawn<RoutineBomb>(EffectPictures.BombHolder, "bomb", 4, 2).Play(4, 2), out _);

        var f = new EffectFixture(Picture);
        f.Fx.PlayBomb(4, 2);
        var holder = LastOut(f);
        f.Run(1f / 60, 0.05f);
        // Taken back before it went off, and out again in the same frame: the old trip's steps do not carry on.
        f.Fx.Pool.ReleaseAll();
        Assert.Empty(holder.GetComponent<BombEffect>()!.mHeld);
        Assert.False(holder.GetComponent<BombEffect>()!.IsPlaying);
        TakeAllButLast(f);
        Assert.Equal(expected, Trace(f, () => f.Fx.PlayBomb(4, 2), out var again));
        Assert.Same(holder, again);
    }
}

/// <summary>A colour ball's effect, kept on its holder in the board's pool, plays its next combination as its first.</summary>
public class KeptColorBallEffectTests
{
    private const string Board = "YBGYBGYBG\nGYBGYBYGB\nBGYB@*BGY\nYBGYBGYBG\nGYBGYBYGB";

    // The hits of a colour ball with a bomb by frame, from the tap until the board rests.
    private static string Play(EffectFixture f)
    {
        f.H.Game.ClearBoard();
        Assert.True(f.H.Load(Cubefall.Board.BoardPicture.Parse(Board, null, targets: "cube,red,999\n", drop: "cube,orange,1,100\n", moves: 99)));
        Assert.True(f.H.RunUntilSettled(2400), f.CountersText);
        f.Hits.Clear();
        f.Tap(4, 2);
        Assert.True(f.H.RunUntilSettled(2400), f.CountersText);
        f.Run(1f / 60, 3.5f);
        return string.Join(" ", f.Hits.Select(h => $"{h.frame}:{h.x},{h.y}"));
    }

    [Fact]
    public void The_next_combination_on_the_kept_effect_hits_as_the_first()
    {
        // Each fixture is a world of its own: the later one's play goes on in it alone.
        string fresh = Play(new EffectFixture(Board));
        var f = new EffectFixture(Board);
        // The holders the level filled ahead carry their effect before the first combination.
        var kept = f.Fx.Pool.Transform.GameObject.GetComponentsInChildren<ColorBallEffect>(true).ToHashSet();
        Assert.Equal(f.Fx.Pool.IdleCount(EffectPictures.ColorBallHolder), kept.Count);
        string first = Play(f);
        Assert.Equal(fresh, first);
        string second = Play(f);
        // Both combinations played on effects the holders carried, and made none.
        Assert.True(kept.SetEquals(f.Fx.Pool.Transform.GameObject.GetComponentsInChildren<ColorBallEffect>(true)));
        Assert.Equal(first, second);
    }
}
