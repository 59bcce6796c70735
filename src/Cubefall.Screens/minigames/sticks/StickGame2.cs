using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using static Cubefall.MiniGames.Sticks.StickBuild;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// Puzzle 2, the story: the dog climbs four floors to the rabbit. On the first it crosses two pits over a relay of
/// three turning sticks; on the second a campfire bars the way until the extinguisher above it drops (the plank
/// under the oil tank must stay, or the fire flares up); on the third the wolf waits behind its gate and the dog
/// rides the lift; on the top a bridge slides down to the last ledge.
/// </summary>
public static class StickGame2
{
    public const float FloorA = -4.5f, FloorB = -1.5f, FloorC = 1.5f, FloorD = 4.5f;
    private const float Stand = 0.45f;
    public static readonly Vector2 Pivot0 = new(0, -4.6f), Pivot1 = new(-2f, -4.6f), Pivot2 = new(2f, -4.6f);

    /// <summary>The dog's ten road points, 0 to 9 (point 8 rides the lift and is placed on it).</summary>
    public static readonly Vector2[] Road =
    {
        new(-3.2f, FloorA + Stand), new(-2f, FloorA + Stand), new(0, FloorA + Stand), new(2f, FloorA + Stand),
        new(1.1f, FloorB + Stand), new(-2f, FloorB + Stand), new(-3.1f, FloorB + Stand),
        new(-1.5f, FloorC + Stand), new(1f, FloorC + Stand), new(2.65f, FloorD + Stand),
    };

    public static readonly Template Template = new("StickGame2", Build);

    private static void Build(GameObject root)
    {
        var t = root.Transform;
        // The first floor: two ledges, a pillar between them and water in the pits.
        Block("floorA_left", t, new Vector2(-2.7f, FloorA - 2.5f), new Vector2(2f, 5f));
        Block("floorA_pillar", t, new Vector2(0, FloorA - 2.5f), new Vector2(0.6f, 5f));
        Block("floorA_right", t, new Vector2(2.7f, FloorA - 2.5f), new Vector2(2f, 5f));
        Block("pitBed", t, new Vector2(0, FloorA - 4.5f), new Vector2(7.4f, 1f));
        Water("pitLeft", t, new Vector2(-1f, FloorA - 2.4f), new Vector2(1.45f, 3.2f));
        Water("pitRight", t, new Vector2(1f, FloorA - 2.4f), new Vector2(1.45f, 3.2f));
        var relay0 = Turner<StickRotateElement>("mRelay_0", t, Pivot0, 2f, Pivot2, Pivot1);
        var relay1 = Turner<StickRotateElement>("mRelay_1", t, Pivot1, 2f, Pivot0, Pivot2);
        var relay2 = Turner<StickRotateElement>("mRelay_2", t, Pivot2, 2f, Pivot0, Pivot1);
        // Held at its bolt, a stick hands over to the bolt across the pit its end lies over: the middle stick over
        // the right pit gives way to the left bolt's, and the outer sticks hand back to the middle one.
        relay0.mStick_1 = relay1;
        relay0.mStick_2 = relay2;
        relay1.mStick_1 = relay0;
        relay1.mStick_2 = relay0;
        relay2.mStick_1 = relay0;
        relay2.mStick_2 = relay0;
        relay1.mGroup!.GameObject.SetActive(false);
        relay2.mGroup!.GameObject.SetActive(false);
        Ladder("ladderAB", t, new Vector2(2.05f, FloorA), new Vector2(1.2f, FloorB));

        // The second floor: the fire, the extinguisher on its shelf, the oil tank on its plank. Bodies that meet keep
        // more than 0.2 apart at rest: a pair of near ones costs the physics step a little garbage every frame.
        Block("floorB", t, new Vector2(-1.1f, FloorB - 0.25f), new Vector2(5.2f, 0.5f));
        var fire = StickBuild.FireAt("mFire", t, new Vector2(-0.5f, FloorB + 0.55f), new Vector2(1.2f, 1.1f));
        Move("mShelf", t, new Vector2(-0.5f, -0.35f), new Vector2(4.3f, -0.35f), 1.4f, 90);
        var ext = Node("mExtinguisher", t, new Vector2(-0.5f, 0.28f));
        Picture(ext, StickArt.Extinguisher, new Vector2(0.5f, 0.9f), 8);
        Body(ext, BodyKind.Falling);
        Solid(ext, new Vector2(0.5f, 0.9f), PhysicsLayers.Default);
        ext.AddComponent<FireExtinguisher>();
        var plank = Move("mStick_0", t, new Vector2(-2.35f, -0.1f), new Vector2(-5.6f, -0.1f), 1.6f, 90);
        plank.mDestroyOnArrival = true;
        Decor("oilTank", plank.Transform, new Vector2(-0.55f, 0), StickArt.Barrel, new Vector2(0.7f, 0.9f), 8, -90);
        var flare = Decor("mFireEffect", t, new Vector2(-0.5f, FloorB + 1f), StickArt.Blast, new Vector2(2.4f, 2.4f), 20);
        flare.SetActive(false);
        var watcher = fire.GameObject.AddComponent<Story_2_Fire>();
        watcher.mStick_0 = plank.GameObject;
        watcher.mFireEffect = flare;
        Ladder("ladderBC", t, new Vector2(-3.2f, FloorB), new Vector2(-1.9f, FloorC));

        // The third floor: the lift shaft, the wolf's pen behind its gate.
        Block("floorC_left", t, new Vector2(-0.9f, FloorC - 0.25f), new Vector2(2.2f, 0.5f));
        Block("floorC_right", t, new Vector2(2.75f, FloorC - 0.25f), new Vector2(1.9f, 0.5f));
        var lift = Lift("mStick_2", t, new Vector2(1f, FloorC - 0.15f), new Vector2(1f, FloorD - 0.15f), 1.5f, 90, 3f);
        var gate = Move("mStick_5", t, new Vector2(1.95f, FloorC + 0.8f), new Vector2(1.95f, FloorC - 1.2f), 1.6f, 0);
        var (wolfGo, wolfGroup, wolfAnim) = Actor("mWolf", t, new Vector2(2.75f, FloorC + 0.55f), StickArt.Wolf, new Vector2(1.3f, 1.05f), PhysicsLayers.Default, trigger: true);
        wolfGroup.LocalScale = new Vector3(-1, 1, 1);
        // Its catch zone stands a little above the floor, clear of it.
        wolfGo.GetComponent<Collider2D>()!.Offset = new Vector2(0, 0.12f);
        var wolf = wolfGo.AddComponent<Story_2_Wolf>();
        wolf.mGroup = wolfGroup;
        wolf.mAnimationObj = wolfAnim;
        wolf.mLeft = Point("wolfLeft", t, new Vector2(-1.3f, FloorC + 0.55f));
        wolf.mRight = Point("wolfRight", t, new Vector2(2.75f, FloorC + 0.55f));
        wolf.mStick_5 = gate;

        // The top: the bridge that slides down to the rabbit's ledge.
        Block("floorD_left", t, new Vector2(-0.9f, FloorD - 0.25f), new Vector2(2.2f, 0.5f));
        Block("floorD_right", t, new Vector2(3.15f, FloorD - 0.25f), new Vector2(1.1f, 0.5f));
        var bridge = Move("mStick_4", t, new Vector2(2.2f, FloorD + 1.7f), new Vector2(2.2f, FloorD - 0.15f), 1.3f, 90);
        Decor("flag", t, new Vector2(3.3f, FloorD + 0.6f), StickArt.Flag, new Vector2(0.4f, 0.75f), -6);
        var (rabbitGo, _, rabbitAnim) = Actor("mRabbit", t, new Vector2(3.1f, FloorD + 0.5f), StickArt.Rabbit, new Vector2(0.7f, 0.9f), null);
        var rabbit = rabbitGo.AddComponent<ActorDefault>();
        rabbit.mAnimationObj = rabbitAnim;

        var (dogGo, dogGroup, dogAnim) = Actor("mDog", t, Road[0], SmallGameArt.Dog, new Vector2(0.95f, 0.95f), StickLayers.SmallGameDog);
        var dog = dogGo.AddComponent<Story_2_Dog>();
        dog.mGroup = dogGroup;
        dog.mAnimationObj = dogAnim;
        dog.mCamera = Camera.Main?.Transform;
        dog.mCameraPos = Point("mCameraPos", dogGo.Transform, new Vector2(0, 2.5f));
        for (int i = 0; i < Road.Length; i++)
        {
            var p = Point("road_" + i, i == 8 ? lift.Transform : t, Vector2.Zero);
            p.Position = new Vector3(Road[i], 0);
            dog.mRoadPoint.Add(p);
        }
        dog.mStory_2 = t;
        dog.mStickGroup.AddRange(new[] { relay0, relay1, relay2 });
        dog.mFire = fire.GameObject;
        dog.mStick_0 = plank;
        dog.mStick_2 = lift;
        dog.mStick_4 = bridge;

        var end = root.AddComponent<Story_2_WinTest>();
        end.mActorDog = dog;
        end.mActorRabbit = rabbit;
        wolf.mRoot = end;
        watcher.mRoot = end;
        Intro(root, new Vector2(0, 7f), new Vector2(0, Road[0].Y + 2.5f), 0.8f, 1.6f);
        Hubs(root);
    }
}
