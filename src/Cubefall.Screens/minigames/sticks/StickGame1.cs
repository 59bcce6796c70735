using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using static Cubefall.MiniGames.Sticks.StickBuild;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// Puzzle 1, the fire: an extinguisher waits on a fly-out stick high above a campfire, between two rock pegs. A
/// turning stick lies across its way down; an oil barrel stands on a shelf at the fire's edge, and pulling that shelf
/// blows the barrel up. A wolf comes along the ground and stops, scared, at the fire. Two sticks only bounce back: one
/// under a rock ledge, and one that flies into the right peg while the extinguisher's stick still rests on its other side.
/// </summary>
public static class StickGame1
{
    public static readonly Vector2 FireAt = new(0, -3.4f);

    public static readonly Template Template = new("StickGame1", Build);

    private static void Build(GameObject root)
    {
        var t = root.Transform;
        Block("ground", t, new Vector2(0, -5.2f), new Vector2(7.4f, 2.4f));
        var fire = StickBuild.FireAt("mFire", t, FireAt, new Vector2(1.5f, 1.3f));

        var (dogGo, _, dogAnim) = Actor("mDog", t, new Vector2(-2.5f, -3.5f), SmallGameArt.Dog, new Vector2(0.95f, 0.95f), null);
        var dog = dogGo.AddComponent<ActorDefault>();
        dog.mAnimationObj = dogAnim;
        dogAnim.StartingAnimation = ActorClips.Scared;

        // High up: the extinguisher on an older stick that flies out to the left.
        Block("pegLeft", t, new Vector2(-1.45f, 2.6f), new Vector2(0.35f, 0.5f), StickArt.Rock);
        Fly("mShelf", t, new Vector2(0, 2.6f), 2.3f, 90);
        var ext = Node("mExtinguisher", t, new Vector2(0, 3.25f));
        Picture(ext, StickArt.Extinguisher, new Vector2(0.5f, 0.9f), 8);
        Body(ext, BodyKind.Falling);
        Solid(ext, new Vector2(0.5f, 0.9f), PhysicsLayers.Default);
        ext.AddComponent<FireExtinguisher>();

        // Across the way down: a stick that turns about its left end, from lying flat to hanging down.
        Turner<StickRotate>("mTurn", t, new Vector2(-1.2f, 0.6f), 2.4f, new Vector2(1.2f, 0.6f), new Vector2(-1.2f, -1.8f));

        // The barrel at the fire's edge, on a shelf that slides out to the right.
        Move("mBarrelShelf", t, new Vector2(1.3f, -1.9f), new Vector2(4.9f, -1.9f), 1.8f, 90);
        var barrel = Node("mBarrel", t, new Vector2(0.9f, -1.27f));
        Picture(barrel, StickArt.Barrel, new Vector2(0.7f, 0.9f), 8);
        Body(barrel, BodyKind.Falling);
        Solid(barrel, new Vector2(0.7f, 0.9f), PhysicsLayers.Default);
        barrel.AddComponent<OilBarrel>();

        // The right peg holds the extinguisher's stick from the other side: a stick flown into it while that stick
        // still rests there is pushed back, and both stay where they started.
        var peg = Block("mPegRight", t, new Vector2(1.25f, 2.6f), new Vector2(0.35f, 0.5f), StickArt.Rock, 9);
        peg.GetComponent<Collider2D>()!.Layer = StickLayers.StickBlock;
        peg.AddComponent<ForceBreak>();
        Fly("mLatch", t, new Vector2(2.4f, 2.6f), 1.8f, 90);

        // A stick under a ledge that juts from the right with a rock on it: pushed up it meets the ledge and comes back.
        Move("mStuck", t, new Vector2(2.75f, -0.1f), new Vector2(2.75f, 3.4f), 1.6f, 0);
        var ledge = Block("mRockLedge", t, new Vector2(3.2f, 1.45f), new Vector2(1.3f, 0.45f), StickArt.Earth, 7);
        var block = ledge.GetComponent<Collider2D>()!;
        block.Layer = StickLayers.StickBlock;
        block.IsTrigger = true;
        Decor("mRock", t, new Vector2(3.05f, 1.92f), StickArt.Rock, new Vector2(0.7f, 0.5f), 8);

        // The wolf walks in along the ground toward the dog; the flames stop it for good.
        var (wolfGo, wolfGroup, wolfAnim) = Actor("mWolf", t, new Vector2(2.85f, -3.45f), StickArt.Wolf, new Vector2(1.3f, 1.05f), PhysicsLayers.Default, trigger: true);
        wolfGroup.LocalScale = new Vector3(-1, 1, 1);
        var wolf = wolfGo.AddComponent<ActorWolf>();
        wolf.mAnimationObj = wolfAnim;
        wolf.mRoadPoint.Add(Point("wolf_0", t, new Vector2(0.9f, -3.45f)));

        var end = root.AddComponent<Story_1_WinTest>();
        end.mFire = fire.GameObject;
        end.mActor = dog;
        Intro(root, new Vector2(0, 3f), new Vector2(0, 0));
        Hubs(root);
    }
}
