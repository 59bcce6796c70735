/*
 * Tests the festival theme flags, which depend on the event clock, and the components that turn
 * them into visible objects or colours. Tests first set what a component reads (date, region or
 * stored event state) and then activate an inactive object, because the switches choose their look
 * at activation. Shown builds a single switch this way, while the bunting tests instantiate the
 * whole top bar and search it with FindDeep. The world and the headless host share one clock.
 */
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Tests.Events;

public class ThemeFlagTests : IDisposable
{
    private readonly EventTestWorld _w = new("2023-09-01T00:00:00");
    private readonly HeadlessHost _host;

    public ThemeFlagTests()
    {
        // Frames run on this host do not move the shared clock, so a test standing one second
        // before a festival's end can run frames without crossing it.
        _host = new HeadlessHost(_w.World.Clock) { ClockFollowsFrames = false };
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Both bounds are exclusive: midnight on 1 September is still off and one second later is on,
    /// while 23:59:58 on the 17th is the last second that is on.
    /// </summary>
    [Theory]
    [InlineData("2023-09-01T00:00:00", false)]
    [InlineData("2023-09-01T00:00:01", true)]
    [InlineData("2023-09-17T23:59:58", true)]
    [InlineData("2023-09-17T23:59:59", false)]
    public void The_fathers_day_look_is_on_only_strictly_inside_its_dates(string at, bool on)
    {
        _w.At(at);
        Assert.Equal(on, FatherDay2023ThemeFlag.GetInstance().IsOn);
        // Built only now, after the clock is set, because the switch reads its flag while being
        // activated.
        var (normal, festival) = Shown<FatherDay2023Switch>();
        Assert.Equal(!on, normal.ActiveSelf);
        Assert.Equal(on, festival.ActiveSelf);
    }

    /// <summary>
    /// The last two rows are one second apart and show that the Mother's Day end, 23:59:59, is
    /// itself outside the range.
    /// </summary>
    [Theory]
    [InlineData("2022-07-08T00:00:01", "summer")]
    [InlineData("2023-05-21T23:59:58", "mother")]
    [InlineData("2023-05-21T23:59:59", "")]
    public void The_dated_flags_follow_their_own_dates(string at, string on)
    {
        _w.At(at);
        Assert.Equal(on == "summer", Summer2022ThemeFlag.GetInstance().IsOn);
        Assert.Equal(on == "mother", MotherDay2023ThemeFlag.GetInstance().IsOn);
        Assert.False(FatherDay2023ThemeFlag.GetInstance().IsOn);
    }

    [Fact]
    public void The_flags_without_dates_are_off_and_their_switches_show_the_normal_look_even_if_both_were_shown()
    {
        Assert.False(Christmas2022ThemeFlag.GetInstance().IsOn || ChristmasThemeFlag.GetInstance().IsOn || ChristmasThemeFlag.GetInstance().IsSnowOn);
        Assert.False(NewYear2023ThemeFlag.GetInstance().IsOn || Halloween2022ThemeFlag.GetInstance().IsOn || LevelPreviewThemeFlag.GetInstance().IsOn);
        Assert.False(SpringFestivalThemeFlag.GetInstance().IsOn || Easter2022ThemeFlag.GetInstance().IsOn || EasterThemeFlag.GetInstance().IsOn);
        // Both objects start active, so an inactive festival object proves that the switch turned
        // it off and did not merely leave it alone.
        var (normal, festival) = Shown<Easter2022Switch>();
        Assert.True(normal.ActiveSelf);
        Assert.False(festival.ActiveSelf);

        // Shown fills mFestival, but this switch keeps its look in mSpringFestival, so it is
        // assembled by hand in the same order: inactive spot, component, fields, activation.
        var spring = new GameObject("spot");
        spring.SetActive(false);
        var sw = spring.AddComponent<SpringFestivalSwitch>();
        sw.mNormal = new GameObject("normal");
        sw.mSpringFestival = new GameObject("spring");
        spring.SetActive(true);
        Assert.False(sw.mSpringFestival.ActiveSelf);
    }

    // The top bar hangs the bunting of the festival that runs, and none at other times.
    [Theory]
    [InlineData("2023-05-10T10:00:00", "MotherDay2023")]
    [InlineData("2022-07-10T10:00:00", "Summer2022")]
    [InlineData("2023-09-05T10:00:00", "FatherDay2023")]
    [InlineData("2023-06-10T10:00:00", "")]
    public void The_top_bar_hangs_the_bunting_of_the_festival_that_runs(string at, string shown)
    {
        _w.At(at);
        // The bar is instantiated inactive and then switched on, so its switches wake with the
        // date already in place.
        var bar = Cubefall.Home.TopBarWidget.Layout("TopBar", mainGroupHome: true).ToTemplate().InstantiateInactive(new GameObject("root").Transform);
        bar.SetActive(true);
        string[] spots = ["FatherDay2023", "MotherDay2023", "Summer2022", "Christmas", "Christmas2022", "Halloween2022", "SpringFestival", "Easter", "Easter2022"];
        // All nine spots are checked, not just the expected one. On 2023-05-10 MotherDay2023 must
        // show its festival object and hide the normal one, and the other eight must do the
        // reverse; an empty name expects the normal look everywhere.
        foreach (var name in spots)
        {
            var spot = FindDeep(bar.Transform, name)!;
            var festival = spot.Find(name == "SpringFestival" ? "mSpringFestival" : "mFestival")!.GameObject;
            Assert.Equal((name == shown, name != shown), (festival.ActiveSelf, spot.Find("mNormal")!.GameObject.ActiveSelf));
        }
    }

    // The summer of 2021 hangs the Independence Day bunting for a player in the USA and the summer one elsewhere; the
    // snowman's while its event is open and the snowman unfinished; the anniversary's never in this build.
    [Theory]
    [InlineData("2021-06-30T12:00:00", 1, 0, 0, "mIndependce", "mNormal")]
    [InlineData("2021-06-30T12:00:00", 2, 0, 0, "mSummer", "mNormal")]
    [InlineData("2021-07-12T00:00:00", 1, 1, 9, "mNormal", "mSnowman")]
    [InlineData("2021-06-24T00:00:00", 1, 1, 10, "mNormal", "mNormal")]
    public void The_top_bar_hangs_the_2021_summer_the_snowman_and_never_the_anniversary_bunting(string at, int region, int snowmanOpen, int stage, string summer, string snowman)
    {
        _w.At(at);
        Cubefall.Events.LevelModes.SummerDayActivityManager.RegionOverride = region;
        // Store writes the state and Load makes the manager take it up, both before the bar
        // exists. Stage 9 of an open event still shows the snowman and stage 10 no longer does;
        // the end in 2030 lies beyond the dates used, so it does not decide a row.
        EventTestWorld.Store(SnowmanManager.KeyOf, ("IsValid", snowmanOpen), ("CurStage", stage), ("EndTime", new DateTime(2030, 1, 1)));
        SnowmanManager.GetInstance().Load();
        var bar = Cubefall.Home.TopBarWidget.Layout("TopBar", mainGroupHome: true).ToTemplate().InstantiateInactive(new GameObject("root").Transform);
        bar.SetActive(true);
        var summerSpot = FindDeep(bar.Transform, "Summer2021")!;
        Assert.NotNull(summerSpot.GameObject.GetComponent<Summer2021ThemeSwitch>());
        // Exactly one of the three looks may be active, so the two that are not expected are
        // checked as well.
        foreach (var look in new[] { "mNormal", "mIndependce", "mSummer" })
            Assert.Equal(look == summer, summerSpot.Find(look)!.GameObject.ActiveSelf);
        var snowmanSpot = FindDeep(bar.Transform, "Snowman")!;
        Assert.Equal(snowman == "mSnowman", snowmanSpot.Find("mSnowman")!.GameObject.ActiveSelf);
        Assert.Equal(snowman == "mNormal", snowmanSpot.Find("mNormal")!.GameObject.ActiveSelf);
        var anniversary = FindDeep(bar.Transform, "Anniversary2022")!;
        Assert.NotNull(anniversary.GameObject.GetComponent<Anniversary2022Switch>());
        Assert.False(anniversary.Find("mAnniversary")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Searches depth first, starting with t itself, and returns the first match in child order, so
    /// of two objects with the same name the earlier one wins. The result is null when nothing
    /// matches.
    /// </summary>
    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    [Fact]
    public void The_hallow_thanksgiving_switch_hides_all_three()
    {
        var spot = new GameObject("spot");
        spot.SetActive(false);
        var sw = spot.AddComponent<HallowThanksgivingSwitch>();
        sw.mNormal = new GameObject("normal");
        sw.mHallow = new GameObject("hallow");
        sw.mThanksgiving = new GameObject("thanks");
        spot.SetActive(true);
        // Unlike a festival switch that is off, this one hides the normal object too; all three
        // were active before the spot was shown.
        Assert.False(sw.mNormal.ActiveSelf || sw.mHallow.ActiveSelf || sw.mThanksgiving.ActiveSelf);
    }

    [Fact]
    public void A_colour_switch_keeps_its_colours_until_it_is_shown_again()
    {
        _w.At("2023-09-17T23:59:58");
        var spot = new GameObject("caption");
        spot.SetActive(false);
        var text = spot.AddComponent<Text>();
        var sw = spot.AddComponent<FatherDay2023ColorSwitch>();
        sw.mText = text;
        // One Text serves as both targets: the first colour of a pair goes to its Color and the
        // second to its OutlineColor, so the two can be checked apart.
        sw.mOutline = text;
        sw.mNormal_1 = Color.White;
        sw.mFestival_1 = new Color(0.2f, 0.4f, 0.9f, 1);
        sw.mFestival_2 = new Color(0.1f, 0.1f, 0.4f, 1);
        spot.SetActive(true);
        Assert.Equal(sw.mFestival_1, text.Color);
        Assert.Equal(sw.mFestival_2, text.OutlineColor);

        // The festival is over now, yet running frames changes nothing, because the colours are
        // applied on activation and not per frame. Switching the spot off and on makes the
        // component read the flag again.
        _w.At("2023-09-18T10:00:00");
        _host.RunFrames(2);
        Assert.Equal(sw.mFestival_1, text.Color);
        spot.SetActive(false);
        spot.SetActive(true);
        Assert.Equal(Color.White, text.Color);
        // mNormal_2 was not assigned above, so the outline is compared with that field's default
        // value.
        Assert.Equal(sw.mNormal_2, text.OutlineColor);
    }

    [Theory]
    [InlineData(3, 0, true, false)]  // a stage passed
    [InlineData(2, 0, true, true)]   // the current stage, not completed: both looks
    [InlineData(2, 1, true, false)]  // the current stage, completed
    [InlineData(1, 0, false, true)]  // a stage ahead
    public void An_egg_shows_the_look_of_its_stage(int stage, int completed, bool colour, bool grey)
    {
        var egg = new GameObject("egg").AddComponent<EasterEgg2022>();
        // With the index fixed at 2, the rows lie one stage past it, on it and one before it. The
        // coloured look needs a stage of at least 2; the grey one stays until the egg's stage is
        // completed or passed.
        egg.mIndex = 2;
        egg.mColorObj = new GameObject("colour");
        egg.mDecolorObj = new GameObject("grey");
        egg.Refresh(stage, completed);
        Assert.Equal(colour, egg.mColorObj.ActiveSelf);
        Assert.Equal(grey, egg.mDecolorObj.ActiveSelf);
    }

    [Fact]
    public void The_region_banner_follows_the_region_within_a_second_and_keeps_the_template_until_it_is_known()
    {
        // The lambda captures this variable, so assigning it later changes what IsUSA answers
        // without installing a new environment.
        bool? usa = null;
        EventEnvironment.Install(new EventEnvironment { IsUSA = () => usa });
        var spot = new GameObject("banner");
        spot.SetActive(false);
        var sw = spot.AddComponent<UsaVariantWatcher>();
        sw.mUs = new GameObject("us");
        sw.mOther = new GameObject("other");
        spot.SetActive(true);
        _host.RunFrames(2);
        // While the answer is null the watcher touches neither object, so both keep the active
        // state they were created with.
        Assert.True(sw.mUs.ActiveSelf && sw.mOther.ActiveSelf);

        usa = true;
        // At sixty frames a second this is just over one second, long enough for the watcher to
        // ask again. No reactivation is needed here, unlike with the festival switches.
        _host.RunFrames(61);
        Assert.True(sw.mUs.ActiveSelf);
        Assert.False(sw.mOther.ActiveSelf);
        usa = false;
        _host.RunFrames(61);
        Assert.False(sw.mUs.ActiveSelf);
        Assert.True(sw.mOther.ActiveSelf);
    }

    [Fact]
    public void A_scene_switch_empties_the_christmas_listeners()
    {
        var flag = ChristmasThemeFlag.GetInstance();
        // An empty handler is enough, since the test looks only at whether someone is subscribed.
        flag.Listeners += () => { };
        Assert.True(flag.HasListeners);
        // The flag is reached through GetInstance and can outlast a screen, so its listeners have
        // to be dropped along with the other screen callbacks.
        CoreEnvironment.Current.ClearScreenCallbacks();
        Assert.False(flag.HasListeners);
    }

    /// <summary>
    /// The spot is inactive while the component is added and its fields are filled; on an active
    /// object the switch would wake before it had anything to switch. The two objects are returned
    /// so that callers can check which one stayed active.
    /// </summary>
    private static (GameObject Normal, GameObject Festival) Shown<T>() where T : FestivalSwitch, new()
    {
        var spot = new GameObject("spot");
        spot.SetActive(false);
        var sw = spot.AddComponent<T>();
        sw.mNormal = new GameObject("normal");
        sw.mFestival = new GameObject("festival");
        spot.SetActive(true);
        return (sw.mNormal, sw.mFestival);
    }
}
