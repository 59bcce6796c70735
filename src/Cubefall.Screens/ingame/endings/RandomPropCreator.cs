using Cubefall.Widgets;
using System.Collections;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Endings;

/// <summary>
/// Turns random, spread-out cubes into the reward boosters of a bought continue, one every 0.5 s after a 1 s
/// wait, with the board's taps held meanwhile. Lives on an object of its own and destroys it when done.
/// </summary>
public sealed class RandomPropCreator : Behaviour
{
    public const int Draws = 5;
    public const string CreateSound = "qm_sound_create";

    public readonly List<EItemType> boosterTypes = new();
    public readonly List<GridPos> chosenCells = new();
    public readonly HeldElements targets = new();

    /// <summary>Boosters placed so far.</summary>
    public int Created { get; private set; }

    /// <summary>The reward boosters of the n-th offer of a play: none, a rocket, a rocket and a bomb, then all three.</summary>
    public static (int Rockets, int Bombs, int Balls) RewardFor(int offer) => offer switch
    {
        <= 1 => (0, 0, 0),
        2 => (1, 0, 0),
        3 => (1, 1, 0),
        _ => (1, 1, 1),
    };

    /// <summary>Starts a creator on a new object for the boosters of an offer; null when the offer brings none.</summary>
    public static RandomPropCreator? CreateFor(int offer)
    {
        var (r, b, c) = RewardFor(offer);
        if (r + b + c == 0) return null;
        var creator = new GameObject(nameof(RandomPropCreator)).AddComponent<RandomPropCreator>();
        creator.CreateBoosters(r, b, c);
        return creator;
    }

    public void CreateBoosters(int rockets, int bombs, int colorBalls)
    {
        boosterTypes.Clear();
        chosenCells.Clear();
        for (int i = 0; i < rockets; i++) boosterTypes.Add(EItemType.rocket);
        for (int i = 0; i < bombs; i++) boosterTypes.Add(EItemType.bomb);
        for (int i = 0; i < colorBalls; i++) boosterTypes.Add(EItemType.colorBall);
        var game = GamePlay.Instance;
        var candidates = game.IsAlive() ? game!.GetElementsOfType(EItemType.cube, false, false, false) : new List<ElementData>();
        targets.Clear();
        foreach (var _ in boosterTypes)
        {
            if (candidates.Count == 0) break;
            var index = PickSpreadCandidate(candidates, chosenCells, Services.Random);
            var cube = candidates[index];
            targets.Add(cube);
            chosenCells.Add(new GridPos(cube.x, cube.y));
            candidates.RemoveAt(index);
        }
        // Boosters beyond the free cubes get no target.
        if (boosterTypes.Count > targets.Count) boosterTypes.RemoveRange(targets.Count, boosterTypes.Count - targets.Count);
        StartRoutine(Create());
    }

    /// <summary>Up to five random draws for a candidate not next to a chosen cell; the fifth is taken even when it is.</summary>
    public static int PickSpreadCandidate(IReadOnlyList<ElementData> candidates, IReadOnlyList<GridPos> chosen, IRandomSource random)
    {
        var index = 0;
        for (int draw = 0; draw < Draws; draw++)
        {
            index = random.Range(0, candidates.Count);
            var c = candidates[index];
            if (chosen.All(p => Math.Abs(p.x - c.x) + Math.Abs(p.y - c.y) >= 2)) return index;
        }
        return index;
    }

    private IEnumerator Create()
    {
        var status = GamePlay.mGameStatus;
        status.animationLock = true;
        yield return Wait.Seconds(1f);
        while (targets.Count > 0)
        {
            var game = GamePlay.Instance;
            if (game.IsAlive())
            {
                var color = game!.PickDropItem(true).colorType;
                if (Replace(game, targets[0].x, targets[0].y, boosterTypes[0], color) >= 0) Created++;
                WindowKit.Sound(CreateSound);
            }
            targets.RemoveAt(0);
            boosterTypes.RemoveAt(0);
            yield return Wait.Seconds(0.5f);
        }
        status.animationLock = false;
        Destroy(GameObject);
    }

    // The cube leaves without counting toward the goals; a moving one stays (-1).
    private static int Replace(GamePlay game, int x, int y, EItemType kind, EColorType color) =>
        game.ReplaceCellElement(x, y, kind, color, false, false);

    protected override void OnDestroy()
    {
        // A creator that goes before its end leaves the board tappable.
        if (targets.Count > 0) GamePlay.mGameStatus.animationLock = false;
        targets.Clear();
    }
}
