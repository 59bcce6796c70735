using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using static Cubefall.MiniGames.Sticks.StickBuild;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// Puzzle 0, the road: the dog must reach the rabbit along the ground. A gate slides up, a second one lifts; a
/// stone rests on a shelf above the road, and sliding the shelf away drops it where the dog will run.
/// </summary>
public static class StickGame0
{
    public const float RoadY = -1.55f;
    public static readonly Vector2 Start = new(-2.7f, RoadY);
    public static readonly Vector2 Middle = new(-0.2f, RoadY);
    public static readonly Vector2 End = new(2.0f, RoadY);

    public static readonly Template Template = new("StickGame0", Build);

    private static void Build(GameObject root)
    {
        var t = root.Transform;
        Block("ground", t, new Vector2(0, -4.2f), new Vector2(7.4f, 4.4f));
        Decor("flag", t, new Vector2(2.55f, -1.55f), StickArt.Flag, new Vector2(0.5f, 0.9f));

        // The first gate slides up out of the way; pulled down it only shakes.
        Move("mGate", t, new Vector2(-1.4f, -0.9f), new Vector2(-1.4f, 2.3f), 2.4f, 0);
        // The second gate lifts: a drag moves it with the finger, a release sends it on.
        Lift("mLift", t, new Vector2(1.5f, -0.9f), new Vector2(1.5f, 2.2f), 2.4f, 0);
        // The shelf with the stone: pulling it lets the stone fall on the road.
        Move("mShelf", t, new Vector2(0.2f, 1.1f), new Vector2(4.6f, 1.1f), 1.8f, 90);
        StoneAt("mStone", t, new Vector2(0.2f, 1.55f));
        Block("shelfWall", t, new Vector2(-0.9f, 1.1f), new Vector2(0.35f, 0.6f), StickArt.Rock);

        var (dogGo, _, dogAnim) = Actor("mDog", t, Start, SmallGameArt.Dog, new Vector2(0.95f, 0.95f), StickLayers.SmallGameDog);
        var dog = dogGo.AddComponent<ActorDog>();
        dog.mAnimationObj = dogAnim;
        dog.mRoadPoint.Add(Point("road_0", t, Start));
        dog.mRoadPoint.Add(Point("road_1", t, Middle));
        dog.mRoadPoint.Add(Point("road_2", t, End));

        var (rabbitGo, _, rabbitAnim) = Actor("mRabbit", t, new Vector2(3.0f, -1.45f), StickArt.Rabbit, new Vector2(0.8f, 1.05f), null);
        var rabbit = rabbitGo.AddComponent<ActorDefault>();
        rabbit.mAnimationObj = rabbitAnim;

        var end = root.AddComponent<Story_0_WinTest>();
        end.mActorDog = dog;
        end.mActorRabbit = rabbit;
        Intro(root, new Vector2(0, 2.5f), new Vector2(0, 0));
        Hubs(root);
    }
}
