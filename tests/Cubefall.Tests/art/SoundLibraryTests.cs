/*
 * Checks the sound clips that SoundLibrary generates, against lists of the names expected. The
 * clips are made once and shared by the tests, which only read them. Effects are tested for
 * length, loudness, a quiet end and being distinct, and music for a seam that lets it loop. One
 * test makes the clips afresh to show that the results repeat.
 */
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Tests.Art;

public class SoundLibraryTests
{
    private static readonly string[] MusicNames =
    {
        "qm_music_gaming", "music_gaming_christmas", "music_gaming_time_limit", "qm_music_loading",
        "music_loading_christmas", "small_game_bgm",
    };

    private static readonly string[] SoundNames =
    {
        "qm_sound_button_clicked", "qm_sound_bomb", "qm_sound_Rocket", "qm_sound_CrossRocket", "qm_sound_BombRocket",
        "qm_sound_BombRocketRotate", "qm_sound_color", "qm_sound_create", "qm_sound_box", "qm_sound_boxDropDown",
        "qm_sound_bubble_shot", "qm_sound_cage_destroy", "qm_sound_birdHouse_destroy", "qm_sound_egg",
        "qm_sound_EggShell_Destroy", "qm_sound_oven_destroy", "qm_sound_potion", "qm_sound_qiqiu", "qm_sound_bingdu",
        "qm_sound_jichuxiaochu", "qm_sound_gold_collect", "qm_sound_MoveNumToMissile", "qm_sound_StarArrival",
        "qm_sound_StarMove", "qm_sound_UI_daoju_ball", "qm_sound_UI_daoju_hammer", "qm_getCoin", "qm_5movesTip",
        "qm_dialogin", "qm_dialogout", "qm_game_win", "qm_game_lose", "qm_star1", "qm_star2", "qm_star3",
        "sound_blasting_fuse", "sound_chain_net", "sound_light_broken", "sound_rocket_explode", "sound_rocket_launch",
        "sound_watering", "sound_gold_box_open", "sound_ice_break", "sound_lock_open", "sound_lock_close",
        "sound_turn_table_result", "pass_ui_open", "small_game_explode", "small_game_fallToWater",
        "small_game_fireExtinguisher", "small_game_scream",
    };

    /// <summary>
    /// ToDictionary throws on a repeated name, so two clips with one name would fail the whole
    /// class before any test runs.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Clips = SoundLibrary.CreateClips().ToDictionary(c => c.Name);

    [Fact]
    public void Every_name_the_game_plays_has_exactly_one_clip()
    {
        // The breaks' sounds are named by the board's destroy table.
        var breaks = Cubefall.Board.DestroyTable.Rows.SelectMany(r => new[] { r.Sound, r.ThenSound }).OfType<string>();
        // OfType drops the rows' null sounds and Distinct merges names found in several places.
        // Sorting both sides makes this a comparison of sets, so a clip nobody lists fails as
        // surely as a missing one.
        Assert.Equal(SoundNames.Concat(breaks).Concat(MusicNames).Distinct().Order(StringComparer.Ordinal), Clips.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(Clips.Count, SoundLibrary.CreateClips().Count());
    }

    [Fact]
    public void Sounds_are_short_clean_and_all_different()
    {
        var faults = new List<string>();
        var prints = new Dictionary<string, string>();
        foreach (var name in SoundNames)
        {
            var s = Clips[name].Samples;
            var seconds = s.Length / (float)SoundBuffer.Rate;
            var peak = s.Max(MathF.Abs);
            if (seconds is < 0.03f or > 2.5f) faults.Add($"{name}: {seconds:0.00} s");
            // The finite check is needed on its own, because Max passes over NaN when other
            // samples are numbers.
            if (s.Any(v => !float.IsFinite(v)) || peak > 1f || peak < 0.3f) faults.Add($"{name}: peak {peak}");
            if (MathF.Abs(s[^1]) > 0.02f) faults.Add($"{name}: ends with a click ({s[^1]})");
            var print = Fingerprint(s);
            // A clip is compared with those before it in the list, so the later of two twins is
            // the one reported.
            if (prints.TryGetValue(print, out var twin)) faults.Add($"{name} sounds like {twin}");
            prints[print] = name;
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Music_loops_last_a_few_seconds_and_join_without_a_jump()
    {
        foreach (var name in MusicNames)
        {
            var s = Clips[name].Samples;
            Assert.InRange(s.Length / (float)SoundBuffer.Rate, 4f, 30f);
            Assert.InRange(s.Max(MathF.Abs), 0.3f, 1f);
            // The step across the seam is no bigger than the usual step between neighbouring samples.
            var seam = MathF.Abs(s[0] - s[^1]);
            // The yardstick is the largest step anywhere in the clip, not an average.
            var typical = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Max();
            Assert.True(seam <= typical, $"{name}: seam {seam} vs largest step {typical}");
        }
    }

    [Fact]
    public void The_same_recipe_always_makes_the_same_sound()
    {
        // Clips was filled by a separate call, so equality means that a recipe may not depend on
        // unseeded randomness.
        var again = SoundLibrary.CreateClips().First(c => c.Name == "qm_sound_bomb").Samples;
        Assert.Equal(Clips["qm_sound_bomb"].Samples, again);
    }

    // Length and a coarse energy contour: different recipes differ, copies match.
    private static string Fingerprint(float[] s)
    {
        const int parts = 16;
        var sb = new System.Text.StringBuilder().Append(s.Length).Append(':');
        for (int p = 0; p < parts; p++)
        {
            // Multiplying before dividing spreads the remainder and ends the last part exactly at
            // the clip's end: 100 samples give 0 to 6, 6 to 12 and finally 93 to 100.
            int from = p * s.Length / parts, to = (p + 1) * s.Length / parts;
            double e = 0;
            for (int i = from; i < to; i++) e += s[i] * s[i];
            // Each part adds its root mean square in whole hundredths, so 0.257 becomes 25. Max
            // keeps an empty part, possible below 16 samples, from dividing by zero.
            sb.Append((int)(100 * Math.Sqrt(e / Math.Max(1, to - from)))).Append(',');
        }
        return sb.ToString();
    }
}
