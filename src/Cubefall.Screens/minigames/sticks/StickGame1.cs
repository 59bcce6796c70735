using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using static Cubefall.MiniGames.Sticks.StickBuild;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// Puzzle 1, the fire: an extinguisher waits on a fly-out stick high above a campfire. A turning stick lies across
/// its way down; an oil barrel stands on a shelf at the fire's edge, and pulling that shelf blows the barrel up.
/// A stick under a rock only bounces back.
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

        // A stick under a rock: pushed up it meets the rock and comes back.
        Move("mStuck", t, new Vector2(2.6f, 0.4f), new Vector2(2.6f, 3.4f), 1.6f, 0);
        var rock = Node("mRock", t, new Vector2(2.6f, 2.05f));
        Picture(rock, StickArt.Rock, new Vector2(0.6f, 0.6f), 8);
        Solid(rock, new Vector2(0.5f, 0.5f), StickLayers.StickBlock, trigger: true);

        var end = root.AddComponent<Story_1_WinTest>();
        end.mFire = fire.GameObject;
        end.mActor = dog;
        Intro(root, new Vector2(0, 3f), new Vector2(0, 0));
        Hubs(root);
    }
}
