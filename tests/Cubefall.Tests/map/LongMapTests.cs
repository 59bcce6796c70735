/*
 * Checks the long level map from its block table up to scrolling, level points, the player's
 * marker and the homing buttons. Positions are counted in slots from the bottom, and a slot minus
 * ID_Offset is the zero-based level index. Blocks repeat a cycle of eleven views, and a block that
 * comes on screen borrows its view, so points exist only for shown blocks and a test must scroll
 * to a level before asking for its point. MapTestScene takes the stars won per level, which makes
 * the number of results the index of the current level. Scroll offsets run from 0 at the top of
 * the map to ContentHeight - 1280 at the bottom, 1280 being the screen height.
 */
using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

public class MapBlockTableTests
{
    [Fact]
    public void The_main_line_needs_27_cycles_and_six_blocks_and_the_last_block_carries_no_level()
    {
        // The predicate tells the builder which level indices exist, and so how far up the blocks
        // must go.
        var blocks = MapBlockTable.Build(k => k < ProgressManager.LevelCount);
        // 27 cycles of 11 blocks plus 6 make 303. The last block is the sixth of its cycle, so it
        // starts at 27 * 136 + 63 = 3735.
        Assert.Equal(303, blocks.Count);
        Assert.Equal(3735, blocks[^1].firstSlot);
        Assert.True(blocks[^1].firstSlot - MapBlockTable.ID_Offset >= ProgressManager.LevelCount);
        Assert.Equal(136, MapBlockTable.CycleSlots);
        Assert.Equal(13289, MapBlockTable.CycleHeight);
        Assert.Equal(new[] { 0, 11, 24, 38, 51, 63, 76, 88, 103, 117, 131, 136 }, blocks.Take(12).Select(b => b.firstSlot));
    }

    /// <summary>
    /// The spots repeat every 136: 300 lies in the third cycle, so its spots are those of the
    /// second, 77 + 136 = 213 and 62 + 136 = 198. At 0 there is no cycle below, and the first
    /// cycle's own spots are used.
    /// </summary>
    [Theory]
    [InlineData(100, 77, 62)]
    [InlineData(300, 213, 198)]
    [InlineData(0, 77, 62)]
    public void Festival_spots_lie_in_the_cycle_below_the_current_one(int current, int spotA, int spotB)
    {
        Assert.Equal(spotA, LongMap.EventSpotA(current));
        Assert.Equal(spotB, LongMap.EventSpotB(current));
    }

    [Fact]
    public void Every_shape_has_its_markers_winding_up_without_a_break_between_shapes()
    {
        for (int v = 0; v < MapBlockTable.Shapes.Length; v++)
        {
            var m = MapShapes.Markers(v);
            Assert.Equal(MapBlockTable.Shapes[v].slotCount, m.Length);
            // Marker heights are measured down from the top edge of the shape, so they run from
            // -height to 0 and must strictly rise with the slot number.
            Assert.All(m, p => Assert.InRange(p.Y, -MapBlockTable.Shapes[v].height, 0));
            for (int i = 1; i < m.Length; i++) Assert.True(m[i].Y > m[i - 1].Y);
        }
        // The path's last node of a cycle and the first of the next stand where one wave meets the next.
        Assert.Equal(MapShapes.PathX(0), MapShapes.PathX(MapBlockTable.CycleSlots), 1);
    }
}

public class LongMapTests
{
    [Fact]
    public void No_decoration_lies_over_a_level_point_or_its_stars_in_any_block_on_screen()
    {
        // With 200 levels won at three stars, the star positions checked here belong to points
        // that really show them.
        using var s = new MapTestScene(Enumerable.Repeat(3, 200).ToArray());
        var map = s.Map;
        var bad = new List<string>();
        // One whole cycle of blocks passes the screen, so every shape meets its neighbours above and below.
        for (var y = map.ContentHeight - 1280; y >= map.ContentHeight - 1280 - MapBlockTable.CycleHeight - 1280; y -= 300)
        {
            s.ScrollTo(y);
            var decorations = new List<(string name, Vector3 at, float r)>();
            var points = new List<(int level, Vector3 at, float r)>();
            foreach (var view in map.mMapEntity_List.Where(v => v.GameObject.ActiveSelf))
            {
                // Decorations are told apart from the other images under Art by their name prefix,
                // and count as circles of 0.4 times their width.
                foreach (var img in view.Transform.Find("Art")!.GameObject.GetComponentsInChildren<Image>())
                    if (img.GameObject.Name.StartsWith("map_", StringComparison.Ordinal))
                        decorations.Add((img.GameObject.Name, img.Transform.Position, ((RectTransform)img.Transform).Rect.Width * 0.4f));
                // Slots without a level record carry no number or stars to hide, so they are left
                // out.
                foreach (var p in view.GetLevelPoints().Where(p => p.Record != null))
                {
                    // The node, and each star hanging under it (shown once the level is won).
                    points.Add((p.Record!.index, p.Transform.Position, 48f));
                    foreach (var star in p.mStar_BG_List) points.Add((p.Record.index, star.Transform.Position, 16f));
                }
            }
            // Pairs are compared across all the active views, since a decoration near the edge of
            // one block can reach into the next. Hits are collected so that a failure names them
            // together.
            foreach (var d in decorations)
                foreach (var p in points)
                    if (Vector3.Distance(d.at, p.at) < d.r + p.r) bad.Add($"{d.name} over level {p.level + 1}");
        }
        Assert.True(bad.Count == 0, string.Join(", ", bad.Distinct()));
    }

    [Fact]
    public void A_new_player_sees_level_one_at_slot_54_with_the_lowest_blocks_out_of_reach()
    {
        using var s = new MapTestScene();
        var map = s.Map;
        Assert.Equal(0, ProgressManager.GetInstance().CurrentLevel);

        // Slot 54: the fourth marker of view 4.
        var block4 = map.Blocks[4];
        // A marker's position is relative to its block, so the block's position is added. Block 4
        // starts at slot 51, which makes slot 54 its marker number 3, counted from zero.
        var expected = block4.position + map.mMapEntity_List[4].GetSlotMarker(54 - block4.firstSlot)!.LocalPosition;
        Assert.Equal(3, 54 - block4.firstSlot);
        Assert.Equal(expected, map.GetLevelLocalPosition(0));
        Assert.Equal(expected, map.mAinIcon!.Transform.LocalPosition);

        // The content ends 130 units above the bottom of block 4; blocks 0 to 3 never show.
        var contentBottom = -map.ContentHeight;
        Assert.Equal(block4.position.Y - 1280 + 130, contentBottom, 1);
        s.ScrollTo(map.ContentHeight - 1280);
        Assert.All(map.Blocks.Take(4), b => Assert.False(b.shown));
        Assert.True(map.Blocks[4].shown);

        var first = s.PointOf(0)!;
        Assert.True(first.mCurrentBG!.ActiveSelf);
        Assert.False(first.mLockBG!.ActiveSelf);
        Assert.All(first.mStarList.Concat(first.mStar_BG_List), star => Assert.False(star.ActiveSelf));
        Assert.True(s.PointOf(1)!.mLockBG!.ActiveSelf);
    }

    [Fact]
    public void Points_show_the_stars_the_current_look_and_the_locks_of_the_progress()
    {
        // Levels 0 to 2 are won with 3, 2 and 1 stars, so level 3 is the current one and level 4
        // the first locked one.
        using var s = new MapTestScene(3, 2, 1);
        Assert.Equal(3, ProgressManager.GetInstance().CurrentLevel);

        var two = s.PointOf(1)!;
        Assert.True(two.mNormalBG!.ActiveSelf);
        Assert.Equal(new[] { true, true, false }, two.mStarList.Select(x => x.ActiveSelf));
        Assert.All(two.mStar_BG_List, bg => Assert.True(bg.ActiveSelf));
        Assert.True(two.mBG_Image!.RaycastTarget);

        var current = s.PointOf(3)!;
        Assert.True(current.mCurrentBG!.ActiveSelf);
        Assert.All(current.mStar_BG_List, bg => Assert.False(bg.ActiveSelf));
        // The label counts from one while the level index counts from zero.
        Assert.Equal("4", current.mTextName!.Value);

        var locked = s.PointOf(4)!;
        Assert.True(locked.mLockBG!.ActiveSelf);
        // Without the raycast target a tap cannot land on a locked point.
        Assert.False(locked.mBG_Image!.RaycastTarget);
        Assert.All(locked.mStarList, star => Assert.False(star.ActiveSelf));
        var looks = new[] { locked.mNormalBG, locked.mCurrentBG, locked.mHard_Normal, locked.mHard_Current, locked.mVeryHard_Normal, locked.mVeryHard_Current };
        Assert.All(looks, l => Assert.False(l!.ActiveSelf));
    }

    [Fact]
    public void A_passed_very_hard_level_shows_only_its_very_hard_look()
    {
        // The list is read before the scene is built, because Levels() loads and disposes a world
        // of its own around the same ProgressManager singleton.
        var levels = LevelTestData.Levels();
        var veryHard = levels.First(l => l.difficulty == LevelDifficulty.veryHard).index;
        // Two results beyond the index make this level passed and move the current level past it,
        // so the current look cannot be the one expected.
        using var s = new MapTestScene(Enumerable.Repeat(1, veryHard + 2).ToArray());
        s.ScrollTo(s.Map.ScrollTargetOf(veryHard));
        var p = s.PointOf(veryHard)!;
        var looks = new[] { p.mNormalBG, p.mCurrentBG, p.mHard_Normal, p.mHard_Current, p.mVeryHard_Normal, p.mVeryHard_Current };
        Assert.Equal(new[] { false, false, false, false, true, false }, looks.Select(l => l!.ActiveSelf));
    }

    [Fact]
    public void Scrolling_through_every_level_keeps_at_most_one_cycle_of_points_and_allocates_nothing_the_second_time()
    {
        using var s = new MapTestScene(3, 3);
        var map = s.Map;
        var top = 0f;
        var bottom = map.ContentHeight - 1280;
        var seen = new HashSet<int>();
        void Pass()
        {
            for (var y = bottom; y >= top; y -= 400)
            {
                s.ScrollTo(y);
                Assert.True(map.LevelPointCount() <= MapBlockTable.CycleSlots);
                Assert.True(map.Blocks.Count(b => b.shown) <= 4);
                // Slots outside the main line give indices below zero or past the last level, such
                // as 51 - 54 = -3. They do no harm, since only real indices are looked up
                // afterwards.
                foreach (var b in map.Blocks.Where(b => b.shown))
                    for (int slot = b.firstSlot; slot < b.firstSlot + b.SlotCount; slot++) seen.Add(slot - MapBlockTable.ID_Offset);
            }
        }
        Pass();
        Assert.True(Enumerable.Range(0, ProgressManager.LevelCount).All(seen.Contains), "some level was never on screen");
        // Points are made per view and reused, so once all the views have been shown the count
        // stays at one cycle's 136, however many levels there are.
        Assert.Equal(MapBlockTable.CycleSlots, map.LevelPointCount());

        // The second time through, only the homing buttons' pop tweens (once each way past the marker) allocate.
        var allocating = 0;
        for (var y = bottom; y >= top; y -= 400)
        {
            // The first pass has already created the points. Only the move and the scroll handler
            // run between the two readings, so nothing else is charged to scrolling.
            var before = GC.GetAllocatedBytesForCurrentThread();
            map.mContent!.AnchoredPosition = new Vector2(0, y);
            map.OnScrollChanged();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        Assert.InRange(allocating, 0, 2);

        // The last levels' slots above the last record show the empty lock, and the sign is in view at the top.
        s.ScrollTo(0);
        Assert.True(map.mCommingSoon!.ActiveSelf);
        Assert.Equal("Coming soon", map.mCommingSoon.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        var lastSlot = ProgressManager.LevelCount - 1 + MapBlockTable.ID_Offset;
        // The block holding the last level also has slots above it, and those are the ones
        // expected to have no record.
        var topBlock = map.Blocks.Last(b => b.firstSlot <= lastSlot);
        Assert.True(topBlock.shown);
        var above = map.mMapEntity_List[topBlock.viewIndex].GetLevelPoints().Where(p => p.Slot > lastSlot).ToList();
        Assert.NotEmpty(above);
        Assert.All(above, p => { Assert.Null(p.Record); Assert.True(p.mLockBG!.ActiveSelf); Assert.Equal("", p.mTextName!.Value); });
    }

    [Fact]
    public void The_map_opens_on_the_current_level_and_the_homing_button_brings_it_back()
    {
        using var s = new MapTestScene(3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3);
        var map = s.Map;
        var current = ProgressManager.GetInstance().CurrentLevel;
        Assert.Equal(map.ScrollTargetOf(current), map.mContent!.AnchoredPosition.Y, 1);
        // About 0.7 screen heights below the top: the rest position may move a little to keep the bars off the points.
        Assert.InRange(map.mContent.AnchoredPosition.Y + map.GetLevelLocalPosition(current).Y, -0.7f * 1280 - LongMap.RestMaxShift, -0.7f * 1280 + LongMap.RestMaxShift);
        Assert.False(map.mButtonHomingUp!.ActiveSelf);
        Assert.False(map.mButtonHomingDown!.ActiveSelf);

        // Far below the marker: the up button pops; far above it: the down button.
        s.ScrollTo(map.ContentHeight - 1280);
        Assert.True(map.mButtonHomingUp.ActiveSelf);
        Assert.Equal(new Vector2(0, -130), ((RectTransform)map.mButtonHomingUp.Transform).AnchoredPosition);
        // Sixty levels above the current one the marker is off the lower edge, so the way home is
        // down.
        s.ScrollTo(map.ScrollTargetOf(current + 60));
        Assert.True(map.mButtonHomingDown.ActiveSelf);
        Assert.False(map.mButtonHomingUp.ActiveSelf);

        Assert.True(s.Host.Click("MapCanvas/LongMap/mBottom/mButtonHomingDown"));
        s.Host.RunFrames(40);
        Assert.Equal(map.ScrollTargetOf(current), map.mContent.AnchoredPosition.Y, 1);
        Assert.False(map.mButtonHomingDown.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_map_left_with_a_point_under_a_homing_button_slides_a_little_to_uncover_its_number(bool above)
    {
        using var s = new MapTestScene(Enumerable.Repeat(3, 80).ToArray());
        var map = s.Map;
        var current = ProgressManager.GetInstance().CurrentLevel;
        var button = above ? map.mButtonHomingDown! : map.mButtonHomingUp!;
        // The two starts lie far enough from the current level, 80, to keep the tested button up
        // during the whole scan.
        var from = map.ScrollTargetOf(above ? current + 40 : current - 50);
        int covered = 0, cleared = 0;
        // The scan stops at 24 places 13 units apart, so points pass under the button at many
        // different offsets.
        for (var y = from; y < from + 300; y += 13)
        {
            s.ScrollTo(y);
            s.Host.RunFrames(2);
            Assert.True(button.ActiveSelf);
            var before = Cover(s, button);
            // Where no number is hidden there is nothing to uncover, so only covered places count.
            if (before <= 0) continue;
            covered++;
            // Waits out the rest check and then the slide, with ten frames to spare, so the
            // position is read after the movement ended.
            s.Host.RunFrames((int)((LongMap.RestCheckSeconds + LongMap.HomingSlideSeconds) / HeadlessHost.FixedStep) + 10);
            Assert.InRange(map.mContent!.AnchoredPosition.Y - y, -LongMap.HomingMaxShift * map.MapScale - 0.5f, LongMap.HomingMaxShift * map.MapScale + 0.5f);
            Assert.True(button.ActiveSelf);
            var after = Cover(s, button);
            Assert.True(after < before, $"the slide from {y} left a number as covered as before: {before} to {after}");
            if (after <= 0) cleared++;
            // At rest, the map stays where it is.
            var rest = map.mContent.AnchoredPosition.Y;
            s.Host.RunFrames((int)(2 * LongMap.RestCheckSeconds / HeadlessHost.FixedStep));
            Assert.Equal(rest, map.mContent.AnchoredPosition.Y, 0.01f);
        }
        // Without this check a scan that met no covered point would pass with nothing tested.
        Assert.True(covered > 2, "the scan never left a point under the button");
        // Where the road crosses under the button with its points close together, a slide within reach only uncovers
        // part of a number; most rests end with every number whole.
        Assert.True(cleared * 3 >= covered * 2, $"{cleared} of {covered} rests cleared");
    }

    // How far the button's disc reaches into the number of the nearest point shown: positive while it hides some of it.
    private static float Cover(MapTestScene s, GameObject button)
    {
        var map = s.Map;
        var root = map.Transform;
        // Both positions are brought into the map's own space, and the radii are multiplied by
        // MapScale to match. If the scaled radii add up to 60 and the centres are 45 apart, 15
        // units are covered.
        var centre = root.InverseTransformPoint(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        var worst = float.NegativeInfinity;
        for (int level = 0; level < ProgressManager.LevelCount; level++)
        {
            // Levels whose block is off screen have no point and are passed over. With no point at
            // all the result stays at negative infinity, which callers read as uncovered.
            if (s.PointOf(level) is not { } point) continue;
            var at = root.InverseTransformPoint(new Vector2(point.Transform.Position.X, point.Transform.Position.Y));
            worst = MathF.Max(worst, (LongMap.HomingRadius + LongMap.NumberReach) * map.MapScale - Vector2.Distance(at, centre));
        }
        return worst;
    }

    [Fact]
    public void Scroll_targets_are_held_inside_the_map_at_both_ends()
    {
        using var s = new MapTestScene();
        var map = s.Map;
        // Centring on the first or last level would scroll past an end of the map, so the target
        // stops at the limit.
        Assert.Equal(map.ContentHeight - 1280, map.ScrollTargetOf(0), 1);
        Assert.Equal(0, map.ScrollTargetOf(ProgressManager.LevelCount - 1), 1);
    }

    [Fact]
    public void The_marker_walks_300_units_a_second_and_calls_back_at_once_without_a_walk()
    {
        using var s = new MapTestScene(3, 3, 3);
        var map = s.Map;
        var status = GamePlay.mGameStatus;
        var called = 0;
        map.WalkMarkerToTargetLevel(() => called++);
        // With no walk pending the callback runs inside the call itself, before any frame.
        Assert.Equal(1, called);

        status.mapFromLevel = 1;
        status.mapToLevel = 3;
        // Puts the marker at mapFromLevel, so the walk starts from level 1 and not from the
        // current level's place.
        map.PlaceMarker();
        Assert.Equal(map.GetLevelLocalPosition(1), map.mAinIcon!.Transform.LocalPosition);
        // The walk is timed by the straight distance from level 1 to level 3, not by way of level
        // 2.
        var seconds = Vector3.Distance(map.GetLevelLocalPosition(1), map.GetLevelLocalPosition(3)) / LongMap.WalkSpeed;
        map.WalkMarkerToTargetLevel(() => called++);
        // The callback must still be outstanding three frames before the computed end and have
        // come three frames after it, which pins the speed closely.
        s.Host.RunFrames((int)(seconds * 60) - 3);
        Assert.Equal(1, called);
        s.Host.RunFrames(6);
        Assert.Equal(2, called);
        Assert.True(Vector3.Distance(map.GetLevelLocalPosition(3), map.mAinIcon.Transform.LocalPosition) < 0.1f);
    }

    [Fact]
    public void While_a_walk_is_pending_the_new_current_level_stays_locked_until_the_refresh()
    {
        using var s = new MapTestScene(3, 3, 3);
        var status = GamePlay.mGameStatus;
        // Differing from and to levels mark a walk as pending. The marker has not arrived yet, so
        // level 3 is drawn locked although progress already makes it current.
        status.mapFromLevel = 2;
        status.mapToLevel = 3;
        s.Map.RefreshLevelPoints();
        Assert.True(s.PointOf(3)!.mLockBG!.ActiveSelf);
        Assert.True(s.PointOf(2)!.mNormalBG!.ActiveSelf);

        // Equal levels mean the walk is over, but the points change their look only at the next
        // refresh.
        status.mapFromLevel = 3;
        s.Map.RefreshLevelPoints();
        Assert.True(s.PointOf(3)!.mCurrentBG!.ActiveSelf);
    }

    [Fact]
    public void A_level_whose_file_is_refused_is_locked_as_coming_soon_and_opens_nothing()
    {
        using var s = new MapTestScene(3, 3, 3);
        // Level 1 has been won with three stars, so the checks show that a refusal outweighs
        // progress. The refresh is needed for the point to take it up.
        LevelPlayability.GetInstance().Refuse(1);
        s.Map.RefreshLevelPoints();
        var p = s.PointOf(1)!;
        Assert.True(p.IsComingSoon);
        Assert.True(p.mLockBG!.ActiveSelf);
        Assert.False(p.mBG_Image!.RaycastTarget);
        Assert.Equal("Coming soon", p.mTextName!.Value);
        Assert.All(p.mStarList, star => Assert.False(star.ActiveSelf));

        // Calls the handler directly, since the point takes no clicks in this state. The handler
        // itself must refuse to open the preview.
        p.OnTap();
        s.Host.RunFrames(2);
        Assert.Null(LevelPreviewWindow.GetInstance());
    }

    [Fact]
    public void Tapping_a_passed_level_opens_its_preview_and_the_marker_opens_the_current_one()
    {
        using var s = new MapTestScene(3, 2, 3, 3, 1);
        var p = s.PointOf(3)!;
        Assert.True(s.Host.Click(PathOf(p.mBG!)));
        var preview = LevelPreviewWindow.GetInstance();
        Assert.NotNull(preview);
        Assert.Equal(3, preview!.Record.index);
        // Hiding the window first makes the next check meaningful: the same instance has to be
        // switched on again, now with the record of current level 5.
        preview.GameObject.SetActive(false);

        Assert.True(s.Host.Click("MapCanvas/LongMap/ScrollView/mContent/mAinIcon/Image"));
        Assert.True(preview.GameObject.ActiveSelf);
        Assert.Equal(5, preview.Record.index);
    }

    /// <summary>
    /// Walks from the object up to its root, putting each name in front, to give the
    /// slash-separated path that the host's Click expects.
    /// </summary>
    internal static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) parts.Insert(0, t.GameObject.Name);
        return string.Join("/", parts);
    }
}

internal static class LevelTestData
{
    public static IReadOnlyList<LevelInfo> Levels()
    {
        using var w = new TestWorld();
        ProgressManager.GetInstance().Load();
        // ToList runs the query before the using declaration disposes the world, so callers never
        // enumerate it afterwards.
        return ProgressManager.GetInstance().GetLevels().ToList();
    }
}
