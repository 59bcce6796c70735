/*
 * Checks the 2D physics world from outside: ray and circle queries, layer pairs, trigger and
 * collision callbacks, and how bodies and transforms follow one another. A test builds objects
 * with Box, steps the whole engine with Frames, then reads query results, positions or the log a
 * Contacts component keeps. Steps come between a change and its check because contacts are found
 * while stepping. The runtime is reset before each test, so no object carries over.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Physics2D;

public class PhysicsWorld2DTests
{
    private const float Step = 1f / 60f;

    public PhysicsWorld2DTests() => EngineRuntime.Reset();

    private static PhysicsWorld2D World => PhysicsWorld2D.Current;

    /// <summary>
    /// Steps the whole runtime and not just the physics world, so tweens started with DoMove
    /// advance along with the bodies.
    /// </summary>
    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) EngineRuntime.Current.Step(Step);
    }

    /// <summary>
    /// Size is the full width and height, centred on the position. A static box gets no Rigidbody2D
    /// at all; for the other kinds the body is added before its collider. The name matters, since
    /// the tests recognise boxes by it in logs and query results.
    /// </summary>
    private static Collider2D Box(string name, Vector2 at, Vector2 size, BodyKind kind = BodyKind.Moved, string layer = PhysicsLayers.Default,
        bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(at, 0);
        if (kind != BodyKind.Static) go.AddComponent<Rigidbody2D>().Kind = kind;
        var c = go.AddComponent<Collider2D>();
        c.Size = size;
        c.Layer = layer;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Logs callbacks in the order they arrive, as the kind of event and the other object's name.
    /// It has to sit on the same object as the collider it listens to.
    /// </summary>
    private sealed class Contacts : Behaviour, ICollisionEnter2D, ICollisionExit2D, ITriggerEnter2D
    {
        public readonly List<string> Seen = new();
        public void OnCollisionEnter2D(Collider2D other) => Seen.Add("enter " + other.GameObject.Name);
        public void OnCollisionExit2D(Collider2D other) => Seen.Add("exit " + other.GameObject.Name);
        public void OnTriggerEnter2D(Collider2D other) => Seen.Add("trigger " + other.GameObject.Name);
    }

    private static List<string> Names(List<PhysicsHit2D> hits) => hits.Select(h => h.Collider.GameObject.Name).ToList();

    [Fact]
    public void A_ray_meets_every_box_on_its_way_nearest_first_and_one_that_holds_its_start()
    {
        Box("around", new Vector2(0, 0), new Vector2(1, 1));
        // Made before the nearer box, so the expected order can only come from sorting by
        // distance.
        Box("far", new Vector2(4, 0), new Vector2(1, 1));
        Box("near", new Vector2(2, 0), new Vector2(1, 1));
        Box("aside", new Vector2(2, 3), new Vector2(1, 1));
        Frames(1);
        var hits = new List<PhysicsHit2D>();
        World.RaycastAll(Vector2.Zero, new Vector2(5, 0), hits);
        Assert.Equal(new[] { "around", "near", "far" }, Names(hits));
        // The ray starts inside this box, which spans -0.5 to 0.5, so it counts as hit at distance
        // 0.
        Assert.Equal(0f, hits[0].Distance);

        // The second argument is the end point, not a direction: here the ray has no length and
        // hits only the box that holds the point. The list is refilled, so the three earlier hits
        // are gone.
        World.RaycastAll(new Vector2(2, 0), new Vector2(2, 0), hits);
        Assert.Equal(new[] { "near" }, Names(hits));
    }

    [Fact]
    public void A_circle_lists_its_hits_by_distance_then_by_the_order_they_were_made()
    {
        // The query's centre, (0.3, 0), lies inside this box and the next. Both are at distance 0,
        // so the order they were made in decides.
        Box("second", new Vector2(0, 0), new Vector2(1, 1));
        Box("third", new Vector2(0.1f, 0), new Vector2(1, 1));
        // Its left side is at 0.45, 0.15 from the circle's centre and so within the radius of 0.2.
        Box("edge", new Vector2(0.55f, 0), new Vector2(0.2f, 0.2f));
        Box("out", new Vector2(1.5f, 0), new Vector2(0.2f, 0.2f));
        Frames(1);
        // Within the boxes' skin of the circle, and just beyond it.
        Box("skin", new Vector2(0.3f, 0.305f), new Vector2(0.2f, 0.2f));
        // Its top is at -0.215, which is 0.015 outside the circle, while the box above starts at
        // 0.205, only 0.005 outside.
        Box("beyond", new Vector2(0.3f, -0.315f), new Vector2(0.2f, 0.2f));
        Frames(1);
        var hits = new List<PhysicsHit2D>();
        World.OverlapCircle(new Vector2(0.3f, 0), 0.2f, hits);
        Assert.Equal(new[] { "second", "third", "edge", "skin" }, Names(hits));
        // The query before this one has already grown the list, so the same query again must
        // allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.OverlapCircle(new Vector2(0.3f, 0), 0.2f, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("Stick", "StickBlock", true)]
    [InlineData("Stick", "Stick", false)]
    [InlineData("SmallGameDog", "SmallGameFail", true)]
    [InlineData("SmallGameDog", "Stick", false)]
    [InlineData("SmallGameFail", "SmallGameWater", true)]
    public void Layers_meet_as_the_pair_table_says(string a, string b, bool meet)
    {
        // Only these two pairs are switched off; the other pairs in the cases are expected to meet
        // without being set. Each pair is asked both ways round, as the order of the names must
        // not matter.
        World.Layers.SetCollision("Stick", "Stick", false);
        World.Layers.SetCollision("SmallGameDog", "Stick", false);
        Assert.Equal(meet, World.Layers.Meet(a, b));
        Assert.Equal(meet, World.Layers.Meet(b, a));

        var first = Box("first", new Vector2(0, 0), Vector2.One, layer: a, trigger: true);
        var seen = first.GameObject.AddComponent<Contacts>();
        Box("second", new Vector2(3, 0), Vector2.One, layer: b);
        Frames(2);
        // Moves the right side from 0.5 to 3, past the second box's left side at 2.5. The boxes
        // were apart during the first two steps, so a logged trigger can only come from this move.
        first.Transform.Position = new Vector3(2.5f, 0, 0);
        Frames(3);
        Assert.Equal(meet ? new[] { "trigger second" } : Array.Empty<string>(), seen.Seen);
    }

    [Fact]
    public void A_trigger_between_two_moved_bodies_begins_once_while_they_overlap_and_again_after_they_part()
    {
        var mover = Box("mover", new Vector2(-3, 0), Vector2.One, trigger: true);
        var target = Box("target", new Vector2(0, 0), Vector2.One);
        var onMover = mover.GameObject.AddComponent<Contacts>();
        var onTarget = target.GameObject.AddComponent<Contacts>();
        Frames(2);
        // Moves 0.1 a frame from -3 to 0. The unit boxes touch at about -1, so they overlap for
        // many frames, and 30 more at rest, yet only one begin may be logged.
        for (int i = 0; i <= 30; i++)
        {
            mover.Transform.Position = new Vector3(-3 + i * 0.1f, 0, 0);
            Frames(1);
        }
        Frames(30);
        Assert.Equal(new[] { "trigger target" }, onMover.Seen);
        // Only the mover is a trigger, but both sides are told.
        Assert.Equal(new[] { "trigger mover" }, onTarget.Seen);
        // Nothing pushed the moved bodies aside.
        Assert.Equal(new Vector3(0, 0, 0), target.Transform.Position);
        Assert.Equal(0f, mover.Transform.Position.Y);

        // The steps at 5 let the world notice that the pair has parted; without them the return to
        // 0.2 would not count as a new begin.
        mover.Transform.Position = new Vector3(5, 0, 0);
        Frames(2);
        mover.Transform.Position = new Vector3(0.2f, 0, 0);
        Frames(2);
        Assert.Equal(2, onMover.Seen.Count);
    }

    [Fact]
    public void A_moved_stick_that_runs_into_a_resting_blocker_reports_the_collision_and_its_end()
    {
        var stick = Box("stick", new Vector2(-3, 0), new Vector2(2, 0.3f));
        var block = Box("block", new Vector2(0, 0), new Vector2(0.5f, 0.5f), BodyKind.Static);
        var onStick = stick.GameObject.AddComponent<Contacts>();
        var onBlock = block.GameObject.AddComponent<Contacts>();
        Frames(1);
        // Half a second is 30 frames, so 40 leave some to spare. The stick's right end goes from
        // -2 to 0, which is 0.25 into the block.
        stick.Transform.DoMove(new Vector3(-1, 0, 0), 0.5f).SetEase(Ease.Linear);
        Frames(40);
        Assert.Equal(new[] { "enter block" }, onStick.Seen);
        Assert.Equal(new[] { "enter stick" }, onBlock.Seen);
        // The stick ends where the tween put it: the block reports the collision but does not hold
        // it back.
        Assert.Equal(new Vector3(-1, 0, 0), stick.Transform.Position);
        stick.Transform.Position = new Vector3(-4, 0, 0);
        Frames(2);
        Assert.Equal(new[] { "enter block", "exit block" }, onStick.Seen);
    }

    [Fact]
    public void A_falling_stone_lands_on_the_ground_and_its_transform_follows_the_body()
    {
        var ground = Box("ground", new Vector2(0, -2), new Vector2(6, 1), BodyKind.Static);
        var stone = Box("stone", new Vector2(0, 2), new Vector2(0.5f, 0.5f), BodyKind.Falling);
        var seen = stone.GameObject.AddComponent<Contacts>();
        Frames(120);
        // The ground's top is at -1.5 and the stone is 0.25 from centre to edge, so it rests near
        // -1.25.
        Assert.InRange(stone.Transform.Position.Y, -1.3f, -1.2f);
        Assert.Equal(new[] { "enter ground" }, seen.Seen);
        Assert.Equal(-2f, ground.Transform.Position.Y);
    }

    [Fact]
    public void Switching_an_object_off_takes_its_colliders_out_and_destroying_it_removes_the_body()
    {
        var parent = new GameObject("parent");
        var c = Box("box", new Vector2(0, 0), Vector2.One, parent: parent.Transform);
        Frames(1);
        var hits = new List<PhysicsHit2D>();
        World.RaycastAll(new Vector2(-2, 0), new Vector2(2, 0), hits);
        Assert.Single(hits);

        // The parent has no collider itself. No step follows the switch, so the child's collider
        // must leave the world at once, and come back at once below.
        parent.SetActive(false);
        Assert.False(c.InWorld);
        World.RaycastAll(new Vector2(-2, 0), new Vector2(2, 0), hits);
        Assert.Empty(hits);

        parent.SetActive(true);
        Assert.True(c.InWorld);
        World.RaycastAll(new Vector2(-2, 0), new Vector2(2, 0), hits);
        Assert.Single(hits);

        EngineObject.Destroy(parent);
        Frames(1);
        Assert.Equal(0, World.ColliderCount);
        World.RaycastAll(new Vector2(-2, 0), new Vector2(2, 0), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_body_whose_object_is_reparented_follows_its_new_parent()
    {
        var rider = Box("rider", new Vector2(0, 0), new Vector2(0.5f, 0.5f));
        var platform = new GameObject("platform");
        Frames(1);
        rider.Transform.SetParent(platform.Transform, worldPositionStays: true);
        platform.Transform.DoMove(new Vector3(0, 3, 0), 0.5f).SetEase(Ease.Linear);
        Frames(40);
        var hits = new List<PhysicsHit2D>();
        // Asks the world rather than the transform: the body itself must have moved up by 3 with
        // the platform and left its old place.
        World.OverlapCircle(new Vector2(0, 3), 0.2f, hits);
        Assert.Equal(new[] { "rider" }, Names(hits));
        World.OverlapCircle(Vector2.Zero, 0.2f, hits);
        Assert.Empty(hits);
    }

    // The world tests the triggers itself: by the boxes as they stand, turned or not, within the two skins the
    // library gives its polygons (0.01 each).
    [Theory]
    [InlineData(0f, 1.01f, 0f, true)]
    [InlineData(0f, 1.05f, 0f, false)]
    [InlineData(0f, 1.012f, 1.012f, true)]
    [InlineData(0f, 1.018f, 1.018f, false)]
    [InlineData(45f, 0.85f, 0.85f, true)]
    [InlineData(45f, 1f, 1f, false)]
    public void A_trigger_begins_when_the_boxes_themselves_come_within_their_skins(float angle, float x, float y, bool meets)
    {
        // Unturned, a diagonal offset of 1.012 leaves the corners 0.017 apart, within 0.02, but
        // 1.018 leaves 0.025, though each axis alone is within reach. Turned by 45 degrees, the
        // trigger's side faces the target's corner: at 0.85 they just overlap, at 1 they are 0.2
        // apart although their upright bounds still overlap.
        var target = Box("target", Vector2.Zero, Vector2.One);
        var seen = target.GameObject.AddComponent<Contacts>();
        var trigger = Box("trigger", new Vector2(x, y), Vector2.One, trigger: true);
        trigger.Transform.RotationZ = angle;
        Frames(3);
        Assert.Equal(meets ? new[] { "trigger trigger" } : Array.Empty<string>(), seen.Seen);
    }

    [Fact]
    public void A_stone_falls_through_water_once_onto_the_ground_and_queries_still_see_the_water()
    {
        Box("ground", new Vector2(0, -2), new Vector2(6, 1), BodyKind.Static);
        Box("water", new Vector2(0, -1), new Vector2(6, 1), BodyKind.Static, trigger: true);
        var stone = Box("stone", new Vector2(0, 2), new Vector2(0.5f, 0.5f), BodyKind.Falling);
        var seen = stone.GameObject.AddComponent<Contacts>();
        Frames(180);
        // The stone comes to rest near -1.25, still inside the water, which spans -1.5 to -0.5.
        // Staying there must not log the trigger again.
        Assert.Equal(new[] { "trigger water", "enter ground" }, seen.Seen);
        Assert.InRange(stone.Transform.Position.Y, -1.3f, -1.2f);
        var hits = new List<PhysicsHit2D>();
        World.RaycastAll(new Vector2(-4, -1), new Vector2(4, -1), hits);
        Assert.Contains("water", Names(hits));
    }

    [Fact]
    public void A_world_at_rest_with_triggers_overlapping_allocates_nothing_per_step()
    {
        Box("ground", new Vector2(0, -2), new Vector2(8, 1), BodyKind.Static);
        Box("fire", new Vector2(2, -1.2f), new Vector2(1, 0.6f), BodyKind.Static, trigger: true);
        var wolf = Box("wolf", new Vector2(0, -1.2f), new Vector2(1, 0.6f), trigger: true);
        wolf.GameObject.AddComponent<Contacts>();
        var shelf = Box("shelf", new Vector2(-2, 0), new Vector2(2, 0.2f));
        Box("stone", new Vector2(-2, 0.5f), new Vector2(0.4f, 0.4f), BodyKind.Falling);
        // Lets the stone drop onto the shelf and any buffers reach their size before the measured
        // steps, which must then allocate nothing.
        Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(shelf.InWorld);
    }
}
