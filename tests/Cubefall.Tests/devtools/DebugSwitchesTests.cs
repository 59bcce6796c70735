/*
 * Tests the developer switches at three levels: the stored values and their effect on game speed,
 * the panel that edits them, and the local feature tables that stand in for remote ones. Each test
 * gets a fresh world and a developer run, and works on the DebugSwitches singleton, whose values
 * go to the preferences. The two static helpers at the end build a panel and press its buttons,
 * and DeveloperWindowTests uses them as well.
 */
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.DevTools.Panels;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.DevTools;

public class DebugSwitchesTests : IDisposable
{
    private readonly TestWorld _w = new();
    /// <summary>
    /// Started after the world and disposed before it. One test ends it early, so DevRun has to
    /// tolerate a second Dispose.
    /// </summary>
    private readonly DevRun _dev = DevRun.Start();

    public void Dispose()
    {
        _dev.Dispose();
        _w.Dispose();
    }

    [Fact]
    public void The_switches_keep_their_defaults_and_unprefixed_keys_across_a_restart_and_act_from_the_start_up()
    {
        var s = DebugSwitches.GetInstance();
        s.Load();
        Assert.Equal((0, 0, 1f, 0, 0, "", "", ""), (s.showDebugInfo, s.rateEnabled, s.rateValue, s.localFeatureStrategyEnabled,
            s.localFeatureValueEnabled, s.GetLocalFeatureValueText(), s.featureText, s.strategyText));
        s.SetShowDebugInfo(1);
        s.SetRateEnabled(1);
        s.SetRateValue(0.35f);
        // Entries that are not numbers are dropped and each kept number is followed by a comma, so
        // this is stored as "3,12,".
        s.SetLocalFeatureValues("3,x,,12");
        s.SetStrategyText("[]");

        _w.Restart();
        // Read before the start-up table runs, so these values can only come from what the setters
        // saved.
        Assert.Equal(1, Services.Prefs.GetInt("_KeyShowDebugInfo_Debug"));
        Assert.Equal("3,12,", Services.Prefs.GetString("_Key_Local_Feature_Value_Debug"));
        StartupManagers.LoadAll();
        var names = StartupManagers.Table.Select(r => r.Name).ToList();
        Assert.Equal("TestUserManager.Load", names[0]);
        // The load must directly follow the statistics step. A missing name cannot pass by chance:
        // IndexOf would give -1, making the expected position 0, which the line above shows is
        // taken by another entry.
        Assert.Equal(names.IndexOf("StepStatistics.Build") + 1, names.IndexOf("DebugSwitches.Load"));
        var again = DebugSwitches.GetInstance();
        Assert.Equal(new[] { 3, 12 }, again.GetLocalFeatureValues());
        Assert.Equal("[]", again.GetStrategyText());
        // The rate is in force at once, in the board's own reading of it, over the rate the level set.
        GameSpeedFactor.GetInstance().SetFactor(0.9f);
        Assert.Equal(0.35f, new BoardEnvironment().GetRate());
        again.SetRateEnabled(0);
        Assert.Equal(0.9f, new BoardEnvironment().GetRate());
    }

    [Fact]
    public void A_switch_left_on_does_nothing_in_a_players_run()
    {
        var s = DebugSwitches.GetInstance();
        s.SetRateEnabled(1);
        s.SetRateValue(0.2f);
        GameSpeedFactor.GetInstance().SetFactor(0.8f);
        // Ends the developer run while the rate switch stays at 1. The level's own 0.8 must then
        // win over the stored 0.2.
        _dev.Dispose();
        Assert.Equal(0.8f, GameSpeedFactor.GetInstance().GetFactor());
    }

    [Fact]
    public void The_panel_flips_only_0_and_1_and_refuses_what_does_not_read()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        var s = DebugSwitches.GetInstance();
        // Neither on nor off, so the click below has nothing to flip and must leave the 2 in
        // place.
        s.SetShowDebugInfo(2);
        s.SetFeatureText("[{\"id\":1}]");
        var panel = BuildPanel<FeatureStrategyDebugWidget>(FeatureStrategyDebugWidget.Layout());
        host.Step();

        Click(panel.mButton_ShowDebug);
        Assert.Equal(2, s.GetShowDebugInfo());
        Click(panel.mButton_Enable_Rate);
        Click(panel.mButton_Enable_Local_Json);
        Assert.Equal((1, 1), (s.GetRateEnabled(), s.GetLocalFeatureStrategyEnabled()));
        Assert.True(panel.mSign_Rate!.ActiveSelf);
        Click(panel.mButton_Enable_Rate);
        Assert.Equal(0, s.GetRateEnabled());

        // Text that is no number, and empty text, both put the rate back to 1 instead of keeping
        // the 0.5 typed before.
        foreach (var (typed, stored) in new[] { ("0.5", 0.5f), ("fast", 1f), ("", 1f) })
        {
            panel.OnRateEdited(typed);
            Assert.Equal(stored, s.GetRateValue());
        }

        panel.OnFeatureValueEdited("3,x,,12");
        Assert.Equal("本地特征值：3,12,", panel.mTextDesc!.Value);
        Assert.Equal("3,12,", panel.mInputField_FeatureValue!.Value);

        panel.OnFeatureEdited("[{\"id\":7,\"featureType\":4,\"min\":1,\"max\":9}]");
        Assert.Contains("\"id\":7", s.GetFeatureText());
        // Three ways to be refused: an object where an array is needed, text that is not JSON, and
        // an id of the wrong type. Each must leave both stored texts as they were.
        foreach (var bad in new[] { "{\"id\":1}", "not json", "[{\"id\":\"x\"}]" })
        {
            var before = s.GetFeatureText();
            panel.OnFeatureEdited(bad);
            panel.OnStrategyEdited(bad);
            Assert.Equal(before, s.GetFeatureText());
            Assert.Equal("", s.GetStrategyText());
        }
    }

    [Fact]
    public void The_local_tables_and_feature_values_replace_the_remote_ones_while_switched_on()
    {
        var s = DebugSwitches.GetInstance();
        s.SetFeatureText("[{\"id\":7,\"featureType\":4,\"min\":0,\"max\":1000}]");
        s.SetStrategyText("[{\"id\":70,\"require\":[[7]],\"strategies_id_list\":[4]}]");
        s.SetLocalFeatureStrategyEnabled(1);
        Cubefall.Analytics.FeatureAndStrategyManager.Ensure();
        var m = Cubefall.Analytics.FeatureAndStrategyManager.GetInstance()!;
        // The switch and both texts are set before this call, so the templates come from the local
        // text. The later feature values need no reload and bypass the table: 5 and 6 are returned
        // though only feature 7 is defined.
        m.LoadDebugTemplates();
        Assert.Equal(new[] { 7 }, m.EvaluateFeatures());
        s.SetLocalFeatureValues("5,6,");
        s.SetLocalFeatureValueEnabled(1);
        Assert.Equal(new[] { 5, 6 }, m.EvaluateFeatures());
    }

    /// <summary>
    /// The layout's top node must carry the T component, since only the built object itself is
    /// searched.
    /// </summary>
    internal static T BuildPanel<T>(UiNode layout) where T : Behaviour
    {
        var root = Ui.Panel("UIRoot").Stretch().Build();
        var go = layout.Build();
        go.Transform.SetParent(root.Transform, false);
        // Shown as the developer window shows it: once it is built and bound.
        go.SetActive(false);
        go.SetActive(true);
        return go.GetComponent<T>()!;
    }

    /// <summary>
    /// Calls the button's handler directly with no hit test, so it works even where something
    /// covers the button. A button without a handler is silently ignored.
    /// </summary>
    internal static void Click(GameObject? button) => UIClickListener.Get(button!, true, 0.9f).onClick?.Invoke(button!);
}
