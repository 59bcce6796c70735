/*
 * Pairs clip names with the code that synthesizes them, in one table for sound effects and one for
 * music. RegisterAll walks CreateClips, which wraps each entry in an AudioClip holding a delegate,
 * and registers the clips one by one. When a delegate runs, it calls a SoundRecipes method or
 * MusicRecipes.Loop, which mixes into a new SoundBuffer and returns its samples scaled to a set
 * peak. The noise seeds are fixed, so a recipe gives the same samples on each run.
 */
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>Every clip name the game plays, with the recipe that makes it. <see cref="RegisterAll"/> puts them in the clip registry.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// These styles must stay above Music: static initializers run in textual order, so a style
    /// declared below it would still be null when the list is built. Here 8 bars at 112 beats a
    /// minute last 8 × 4 × 60 / 112, about 17.1 seconds, and the four-chord progression runs twice.
    /// Degree 5 on root 60 gives the chord 69, 72, 76, its upper notes wrapping into the next
    /// octave.
    /// </summary>
    private static readonly MusicRecipes.Style Gaming = new(60, false, new[] { 0, 4, 5, 3 }, 112, 8, Wave.Triangle, 0.20f, Seed: 101);
    /// <summary>
    /// The loop lasts 16 seconds. Bells doubles the level of the percussion tick and adds a 5200 Hz
    /// tone to it, four times a bar. The lead level of 0.22 sets only the balance against pad and
    /// bass, because Finish scales the whole mix to a peak of 0.6.
    /// </summary>
    private static readonly MusicRecipes.Style GamingChristmas = new(67, false, new[] { 0, 3, 4, 0 }, 120, 8, Wave.Sine, 0.22f, Bells: true, Seed: 102);
    /// <summary>
    /// Drive puts the bass on all four beats and doubles the ticks to eight a bar. It also alters
    /// the tune: ticks and melody draw from one seeded sequence, and a 0.05 second tick uses up
    /// 1102 values, so from the second bar on the melody picks differ from those of the same style
    /// without Drive. Bells has no such effect, as its tone draws no noise.
    /// </summary>
    private static readonly MusicRecipes.Style TimeLimit = new(57, true, new[] { 0, 5, 3, 4 }, 148, 8, Wave.Square, 0.12f, Drive: true, Seed: 103);
    /// <summary>
    /// Four bars play the progression just once, in 12 seconds; fewer bars would drop its last
    /// chords. Each pad chord is held 0.3 seconds past its 3 second bar, so the last one runs to
    /// 12.3 and its tail is added onto the start of the loop.
    /// </summary>
    private static readonly MusicRecipes.Style Loading = new(65, false, new[] { 0, 5, 3, 4 }, 80, 4, Wave.Sine, 0.16f, Seed: 104);
    /// <summary>
    /// About 11.4 seconds long. The last bar stands on degree 4 and the loop re-enters on degree 0,
    /// so the chord changes at the join as it does between bars.
    /// </summary>
    private static readonly MusicRecipes.Style LoadingChristmas = new(62, false, new[] { 0, 4, 3, 4 }, 84, 4, Wave.Sine, 0.16f, Bells: true, Seed: 105);
    /// <summary>
    /// The repeated 4 holds one chord for two bars, since a progression entry lasts exactly one
    /// bar. The seed picks the melody's notes, lengths and rests, so a new seed gives a new tune
    /// over the same chords.
    /// </summary>
    private static readonly MusicRecipes.Style SmallGame = new(62, false, new[] { 0, 3, 4, 4 }, 132, 8, Wave.Square, 0.12f, Drive: true, Seed: 106);

    /// <summary>Music names and their styles.</summary>
    public static IReadOnlyList<(string Name, MusicRecipes.Style Style)> Music { get; } = new[]
    {
        ("qm_music_gaming", Gaming),
        ("music_gaming_christmas", GamingChristmas),
        ("music_gaming_time_limit", TimeLimit),
        ("qm_music_loading", Loading),
        ("music_loading_christmas", LoadingChristmas),
        ("small_game_bgm", SmallGame),
    };

    /// <summary>Sound names, their family and recipe.</summary>
    public static IReadOnlyList<(string Name, string Family, Func<float[]> Make)> Sounds { get; } = new (string, string, Func<float[]>)[]
    {
        ("qm_sound_button_clicked", "click", () => SoundRecipes.Click()),
        ("qm_sound_jichuxiaochu", "pop", () => SoundRecipes.Pop(1f, 0.14f, 3)),
        ("qm_sound_bubble_shot", "pop", () => SoundRecipes.Pop(1.4f, 0.1f, 4)),
        ("qm_sound_qiqiu", "pop", () => SoundRecipes.Pop(0.7f, 0.2f, 5)),
        ("qm_sound_egg", "pop", () => SoundRecipes.Pop(1.2f, 0.12f, 6)),
        ("qm_sound_bomb", "blast", () => SoundRecipes.Blast(1f, 5)),
        ("qm_sound_oven_destroy", "blast", () => SoundRecipes.Blast(0.6f, 6)),
        ("sound_rocket_explode", "blast", () => SoundRecipes.Blast(0.8f, 7)),
        ("small_game_explode", "blast", () => SoundRecipes.Blast(1.4f, 8)),
        ("qm_sound_Rocket", "rocket", () => SoundRecipes.Rocket(500, 3500, 0.45f, seed: 7)),
        ("qm_sound_CrossRocket", "rocket", () => SoundRecipes.Rocket(400, 4500, 0.55f, seed: 8)),
        ("qm_sound_BombRocket", "rocket", () => SoundRecipes.Rocket(300, 2500, 0.4f, bang: true, seed: 9)),
        ("qm_sound_BombRocketRotate", "rocket", () => SoundRecipes.Rocket(1500, 700, 0.6f, seed: 10)),
        ("sound_rocket_launch", "rocket", () => SoundRecipes.Rocket(250, 5000, 0.7f, seed: 11)),
        ("qm_sound_color", "magic", () => SoundRecipes.Sparkle(14, 76, 96, 0.6f, 51, 400, 1600)),
        ("qm_sound_create", "magic", () => SoundRecipes.Sparkle(8, 72, 88, 0.35f, 52, 300, 900)),
        ("qm_sound_UI_daoju_ball", "magic", () => SoundRecipes.Sparkle(12, 79, 100, 0.5f, 53, 600, 2400)),
        ("qm_sound_StarMove", "magic", () => SoundRecipes.Sparkle(6, 84, 98, 0.3f, 54)),
        ("pass_ui_open", "swoosh", () => SoundRecipes.Swoosh(up: true, 0.4f, shimmer: 0.4f)),
        ("qm_dialogin", "swoosh", () => SoundRecipes.Swoosh(up: true)),
        ("qm_dialogout", "swoosh", () => SoundRecipes.Swoosh(up: false)),
        ("qm_sound_gold_collect", "collect", () => SoundRecipes.Chime(new[] { 88, 93 }, 0.06f, 0.3f)),
        ("qm_getCoin", "coin", () => SoundRecipes.Chime(new[] { 83, 88, 95 }, 0.05f, 0.3f, Wave.Triangle)),
        ("qm_sound_StarArrival", "collect", () => SoundRecipes.Chime(new[] { 91, 96 }, 0.08f, 0.45f, sparkle: 0.15f)),
        ("qm_star1", "star", () => SoundRecipes.Chime(new[] { 79 }, 0.1f, 0.5f, sparkle: 0.1f)),
        ("qm_star2", "star", () => SoundRecipes.Chime(new[] { 83 }, 0.1f, 0.5f, sparkle: 0.12f)),
        ("qm_star3", "star", () => SoundRecipes.Chime(new[] { 86, 91 }, 0.09f, 0.6f, sparkle: 0.15f)),
        ("sound_gold_box_open", "reward", () => SoundRecipes.Chime(new[] { 72, 76, 79, 84, 88 }, 0.06f, 0.5f, sparkle: 0.2f)),
        ("qm_game_win", "win", () => SoundRecipes.Tune(new[] { (72, 1f), (76, 1f), (79, 1f), (84, 3f) }, 0.14f, new[] { 60, 64, 67 }, Wave.Triangle)),
        ("qm_game_lose", "fail", () => SoundRecipes.Tune(new[] { (67, 1f), (66, 1f), (65, 1f), (63, 4f) }, 0.22f, new[] { 51, 55, 58 }, Wave.Saw)),
        ("qm_5movesTip", "alert", () => SoundRecipes.Alert(81)),
        ("sound_ice_break", "break", () => SoundRecipes.Break(1.3f, 0.3f, 11)),
        ("sound_light_broken", "break", () => SoundRecipes.Break(1.6f, 0.25f, 12)),
        ("qm_sound_cage_destroy", "break", () => SoundRecipes.Break(0.8f, 0.35f, 13)),
        ("qm_sound_EggShell_Destroy", "break", () => SoundRecipes.Break(1.1f, 0.18f, 14)),
        ("qm_sound_box", "thud", () => SoundRecipes.Thud(1f, 0.2f, 13)),
        ("qm_sound_boxDropDown", "thud", () => SoundRecipes.Thud(0.7f, 0.3f, 14)),
        ("qm_sound_birdHouse_destroy", "thud", () => SoundRecipes.Thud(1.3f, 0.25f, 15)),
        ("qm_sound_UI_daoju_hammer", "thud", () => SoundRecipes.Thud(0.9f, 0.35f, 16)),
        ("qm_sound_potion", "bubbles", () => SoundRecipes.Bubbles(7, 500, 0.45f, 61)),
        ("sound_watering", "bubbles", () => SoundRecipes.Bubbles(14, 900, 0.8f, 62)),
        ("qm_sound_bingdu", "buzz", () => SoundRecipes.Buzz()),
        ("qm_sound_MoveNumToMissile", "zip", () => SoundRecipes.Zip(400, 1600)),
        ("sound_blasting_fuse", "fuse", () => SoundRecipes.Fuse()),
        ("sound_chain_net", "rattle", () => SoundRecipes.Rattle()),
        ("sound_lock_open", "latch", () => SoundRecipes.Latch(open: true)),
        ("sound_lock_close", "latch", () => SoundRecipes.Latch(open: false)),
        ("sound_turn_table_result", "wheel", () => SoundRecipes.WheelStop()),
        ("small_game_fallToWater", "splash", () => SoundRecipes.Splash()),
        ("small_game_fireExtinguisher", "hiss", () => SoundRecipes.Hiss()),
        ("small_game_scream", "yelp", () => SoundRecipes.Yelp()),
        // The breaks of the board's pieces, each in the family of what it is made of.
        ("qm_sound_Watermelon01_02", "pop", () => SoundRecipes.Pop(0.55f, 0.22f, 21)),
        ("qm_sound_penguin_open", "pop", () => SoundRecipes.Pop(0.9f, 0.16f, 22)),
        ("qm_sound_snowman_01", "break", () => SoundRecipes.Break(0.7f, 0.4f, 23)),
        ("sound_cement_destroy", "break", () => SoundRecipes.Break(0.5f, 0.45f, 27)),
        ("qm_sound_propBox_destroy", "thud", () => SoundRecipes.Thud(1.1f, 0.22f, 25)),
        ("sound_cement_hit", "thud", () => SoundRecipes.Thud(0.6f, 0.18f, 26)),
        ("qm_sound_chain_destroy", "rattle", () => SoundRecipes.Rattle(9, 0.4f)),
        ("sound_grass_destroy", "swoosh", () => SoundRecipes.Swoosh(up: false, 0.18f)),
        ("qm_huojianGroup", "rocket", () => SoundRecipes.Rocket(600, 2400, 0.35f, seed: 24)),
        ("qm_sound_flower", "magic", () => SoundRecipes.Sparkle(6, 81, 93, 0.35f, 56)),
        ("qm_dragon", "magic", () => SoundRecipes.Sparkle(5, 76, 88, 0.3f, 57, 300, 1200)),
        ("qm_alien", "zip", () => SoundRecipes.Zip(900, 300, 0.25f)),
        ("qm_xiaozhu_03", "buzz", () => SoundRecipes.Buzz(220, 0.18f)),
        ("qm_qindai2", "coin", () => SoundRecipes.Chime(new[] { 84, 89 }, 0.04f, 0.25f, Wave.Triangle)),
        ("sound_gold_element_collect", "collect", () => SoundRecipes.Chime(new[] { 86, 91, 98 }, 0.05f, 0.35f, sparkle: 0.15f)),
        ("qm_sound_compassDown", "collect", () => SoundRecipes.Chime(new[] { 81, 76, 72 }, 0.06f, 0.3f)),
        ("qm_sound_xiaoniaobaoshi_02", "cuckoo", () => SoundRecipes.Chime(new[] { 88, 84 }, 0.14f, 0.3f, Wave.Triangle)),
    };

    /// <summary>Makes a clip for every sound and music name (nothing is synthesized until a clip is played).</summary>
    public static IEnumerable<AudioClip> CreateClips()
    {
        // As an iterator, this does nothing until it is enumerated, and each enumeration builds
        // new clips; RegisterAll does so once through ToList. Sounds come before music, which
        // fixes the order of the list it returns. The family is not passed on to the clip.
        foreach (var (name, _, make) in Sounds)
            yield return new AudioClip(name, SoundBuffer.Rate, 1f, make);
        // The length is worked out at once from bars and tempo, while the costly Loop call waits
        // inside the delegate. Loop sizes its buffer with the same Length method, so the two agree
        // to within a sample. The rate has to be SoundBuffer.Rate, because the recipes turn
        // pitches and times into samples with it.
        foreach (var (name, style) in Music)
            yield return new AudioClip(name, SoundBuffer.Rate, MusicRecipes.Length(style), () => MusicRecipes.Loop(style));
    }

    /// <summary>Registers every clip by name in the engine's clip registry; answers them in order.</summary>
    public static IReadOnlyList<AudioClip> RegisterAll() => CreateClips().Select(AudioClips.Register).ToList();
}
