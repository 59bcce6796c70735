using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Core.Pools;

namespace Cubefall.Board.Effects;

/// <summary>
/// What the board's pool builds when a level starts: enough for the largest combinations on a full 9 × 9 board,
/// so none of them builds a picture while it plays. A bigger board or a longer chain builds the few it lacks
/// then and keeps them.
/// </summary>
internal static class EffectPoolPlan
{
    public static void Add(ObjectPool pool)
    {
        // Two colour balls break every cell within a second; each break lasts a second.
        pool.PlanAhead(EffectPictures.Plain, 90);
        // A colour ball's rays to every cube of its colour, each with its arrival.
        pool.PlanAhead(EffectPictures.Rays[0], 30);
        pool.PlanAhead(EffectPictures.RayEnd, 30);
        pool.PlanAhead(EffectPictures.Wave, 8);
        // Rocket and bomb fire twelve heads; a colour ball with rockets fires them one after another.
        pool.PlanAhead(EffectPictures.RocketHead, 24);
        pool.PlanAhead(EffectPictures.Empty, 16);
        pool.PlanAhead(EffectPictures.BombBlast, BombBlastsAhead);
        pool.PlanAhead(EffectPictures.BombHolder, BombHoldersAhead);
        pool.PlanAhead(EffectPictures.CrossHolder, 2);
        pool.PlanAhead(EffectPictures.RocketCross, 2);
        pool.PlanAhead(EffectPictures.BigBombHolder, 1);
        pool.PlanAhead(EffectPictures.BigBombIgnite, 1);
        pool.PlanAhead(EffectPictures.RocketBombHolder, 1);
        pool.PlanAhead(EffectPictures.RocketBombSpin, 1);
        pool.PlanAhead(EffectPictures.ColorBallHolder, 2);
        pool.PlanAhead(EffectPictures.DoubleBallHolder, 1);
        pool.PlanAhead(EffectPictures.DoubleBall, 1);
        pool.PlanAhead(EffectPictures.BigRocket, 1);
        // A colour ball's own ball, in its colour.
        foreach (var c in BallColors) pool.PlanAhead(EffectPictures.Ball(c)!, 1);
        pool.PlanAhead(() => MeetBehaviours(pool));
    }

    /// <summary>How many breaks of one picture a blast shows at once, at most, when the board holds that many of its kind.</summary>
    public const int BreaksAhead = 12;

    /// <summary>
    /// What a colour ball with a bomb or a rocket makes of the board's commonest colour: a special born with its
    /// flash on every cube of it and the combination's own two cells, each going off in turn with its holder and its blast.
    /// </summary>
    public static void FillSpecials(ObjectPool pool, GamePlay board)
    {
        int specials = Cubefall.Board.Elements.ElementViewPool.Count(board).commonest + Cubefall.Board.Elements.ElementViewPool.CombinationCells;
        pool.Fill(EffectPictures.Synthetise, specials);
        pool.Fill(EffectPictures.BombHolder, Math.Max(BombHoldersAhead, specials));
        // Each holder carries its bomb's or colour ball's (or two balls') effect from the start, so not even the first on it adds one.
        pool.KeepOnIdle<BombEffect>(EffectPictures.BombHolder);
        // A ball's rays fly under its group, one to each cube of its colour and to the combination's cells.
        pool.KeepOnIdle<ColorBallEffect>(EffectPictures.ColorBallHolder, ball => ball.MakeRoomForRays(specials));
        pool.KeepOnIdle<DoubleColorBallEffect>(EffectPictures.DoubleBallHolder);
        pool.Fill(EffectPictures.BombBlast, Math.Max(BombBlastsAhead, specials));
    }

    private const int BombHoldersAhead = 24, BombBlastsAhead = 12;

    // The breaks of the pieces and covers the board starts with, as many as it holds of each up to a big blast's worth.
    public static void FillBreaks(ObjectPool pool, GamePlay board)
    {
        var counts = new Dictionary<(EItemType, EColorType), int>();
        void Count(EItemType kind, EColorType colour) => counts[(kind, colour)] = counts.GetValueOrDefault((kind, colour)) + 1;
        var b = board.mBorder;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                if (board.CellAt(x, y) is not { } c) continue;
                if (board.GetElementData(c.elementId) is { itemType: not EItemType.cube } e && e.x == x && e.y == y) Count(e.itemType, e.colorType);
                if (c.cage > 0) Count(EItemType.cage, EColorType.none);
                if (c.grass > 0) Count(EItemType.grass, EColorType.none);
                if (c.chainNet > 0) Count(EItemType.chainNet, EColorType.none);
                if (c.chains > 0) Count(EItemType.chains, EColorType.none);
                if (c.bubble > 0) Count(EItemType.bubble, EColorType.none);
            }
        foreach (var ((kind, colour), n) in counts)
            foreach (var row in DestroyTable.Rows)
            {
                if (row.Kind != kind) continue;
                var cue = DestroyTable.Find(kind, colour, row.At.Any || row.At.NotZero ? 1 : row.At.Value);
                if (cue.Effect != null && !cue.Pooled && DestroyPictures.For(cue.Effect) is { } look) pool.Fill(look, Math.Min(n, BreaksAhead));
            }
    }

    private static readonly EColorType[] BallColors =
    {
        EColorType.yellow, EColorType.red, EColorType.blue, EColorType.green, EColorType.purple, EColorType.orange,
    };

    // The first behaviour of a kind added to an object looks up by reflection how to make it and which frame
    // calls it overrides, a few tenths of a millisecond; the effects add theirs to their copies in the middle of
    // a combination. Each kind is added once here to an object that never wakes, which then goes.
    private static void MeetBehaviours(ObjectPool pool)
    {
        var go = new GameObject("meet", pool.Transform);
        go.SetActive(false);
        go.AddComponent<RocketEffect>();
        go.AddComponent<CrossRocketEffect>();
        go.AddComponent<LineRocketMover>();
        go.AddComponent<RocketMover>();
        go.AddComponent<BombEffect>();
        go.AddComponent<BigBombEffect>();
        go.AddComponent<RocketBombEffect>();
        go.AddComponent<ColorBallEffect>();
        go.AddComponent<ColorBallRay>();
        go.AddComponent<DoubleColorBallEffect>();
        go.AddComponent<BigRocketShotEffect>();
        go.AddComponent<NuclearBlastEffect>();
        go.AddComponent<DelayedBlastEffect>();
        go.AddComponent<DirectionalMissile>();
        EngineObject.Destroy(go);
    }
}
