/*
 * Checks the developer panels for remote parameters, scheduled activities and app versions through
 * the text they print. Each test builds one panel with BuildPanel, changes the manager singleton
 * behind it, calls Refresh and compares the text cut at CR LF, so a line's index is part of what
 * is tested. The test world and developer run are fields, and xUnit makes a new instance of the
 * class for each test, so every test starts with its own pair.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.DevTools.Panels;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Player;
using static Cubefall.Tests.DevTools.DebugSwitchesTests;

namespace Cubefall.Tests.DevTools;

public class RemotePanelTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly DevRun _dev = DevRun.Start();

    /// <summary>
    /// Ends the developer run before the world it was started in. The first test leaves the config
    /// type of the LevelSetConfig singleton at 2, so it is set back to 1 here.
    /// </summary>
    public void Dispose()
    {
        _dev.Dispose();
        _w.Dispose();
        LevelSetConfig.GetInstance().SetConfigType(1);
    }

    [Fact]
    public void The_remote_parameter_panel_shows_the_overrides_in_force_and_keeps_a_cleared_one()
    {
        var manager = OnlineParamDebugManager.GetInstance();
        manager.SetUseLocalData(1);
        var panel = BuildPanel<OnlineParamWidget>(OnlineParamWidget.Layout());
        Assert.True(panel.mTick!.ActiveSelf);
        Assert.Equal(3, panel.mElementList.Count);
        // The third row exists but is inactive, which is why the names below are compared for two
        // rows.
        Assert.Equal(new[] { true, true, false }, panel.mElementList.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(new[] { "Level_label", "no_ads" }, panel.mElementList.Take(2).Select(r => r.mTextKey!.Value));

        var row = panel.mElementList[0];
        // The empty edit after "2" must not clear anything: the field and the stored override both
        // stay at "2".
        row.OnValueEdited("2");
        row.OnValueEdited("");
        Assert.Equal("2", row.mInputField_Value!.Value);
        Assert.Equal("2", manager.GetLocalValue("Level_label"));
        panel.Refresh();
        var lines = panel.mText!.Value.Split("\r\n");
        Assert.Equal("Level_label:2", lines[0]);
        Assert.StartsWith("no_ads:", lines[1]);
        Assert.StartsWith("归因数据：", lines[3]);
        Assert.EndsWith("\r\n", panel.mText.Value);
        // Load takes the config type from the override, so the "2" typed into the Level_label row
        // comes back as the number 2.
        LevelSetConfig.GetInstance().Load();
        Assert.Equal(2, LevelSetConfig.GetInstance().GetConfigType());

        Click(panel.mButtonSwitch);
        Assert.Equal((0, false), (manager.GetUseLocalData(), panel.mTick.ActiveSelf));

        // The last line names the key of the campaign entry in force, or says there is none.
        Assert.Equal("当前生效的归因数据为空 ", panel.mText.Value.Split("\r\n")[4]);
        // The keywords must be set before LoadPolicy, which picks the entry from them; of "a",
        // "iap" and "us", the panel then names "iap".
        Cubefall.Analytics.FeatureStrategyDataManager.GetInstance().SetKeywords(["a", "iap", "us"]);
        Cubefall.Analytics.CampaignPolicyManager.GetInstance().LoadPolicy();
        panel.Refresh();
        Assert.Equal("当前生效的归因数据：iap ", panel.mText.Value.Split("\r\n")[4]);
    }

    [Fact]
    public void The_activity_panel_lists_the_schedule_read_with_its_defaults()
    {
        var panel = BuildPanel<OnlineActivitiesWidget>(OnlineActivitiesWidget.Layout());
        Assert.Equal("", panel.mText!.Value);
        // The second entry leaves out type and both times, and they must read as 0.
        var entries = System.Text.Json.JsonSerializer.Deserialize<OnlineActiveNetInfo[]>(
            "[{\"type\":2,\"guid\":\"sea-1\",\"start_time\":1600000000,\"end_time\":1600086400},{\"guid\":\"bare\"}]")!;
        Assert.Equal((0, 0L, 0L), (entries[1].type, entries[1].start_time, entries[1].end_time));
        Assert.Equal("", new OnlineActiveNetInfo().guid);
        Assert.Equal((3, "g", 5L, 6L), (new OnlineActiveNetInfo(3, "g", 5, 6).type, new OnlineActiveNetInfo(3, "g", 5, 6).guid,
            new OnlineActiveNetInfo(3, "g", 5, 6).start_time, new OnlineActiveNetInfo(3, "g", 5, 6).end_time));
        OnlineActivitiesManager.GetInstance().SetActivities(entries);
        panel.Refresh();
        var lines = panel.mText.Value.Split("\r\n");
        // Type 2 prints as deep_sea_treasure and the missing type, 0, as none. The comparison
        // stops after the guid and leaves the rest of the line unchecked.
        Assert.StartsWith("deep_sea_treasure  sea-1  ", lines[0]);
        Assert.StartsWith("none  bare  ", lines[1]);
    }

    [Fact]
    public void The_version_panel_prints_the_four_version_lines_first()
    {
        // No start-up ran (a developer's lone window) and the folder is new: the running version is the highest seen.
        var panel = BuildPanel<VersionUpdateInfoWidget>(VersionUpdateInfoWidget.Layout());
        var lines = panel.mText!.Value.Split("\r\n");
        var m = VersionUpdateManager.GetInstance();
        Assert.Equal("当前版本号：" + NativeBridge.GetAppVersionCode(), lines[0]);
        Assert.Equal("见过的最高版本号：" + NativeBridge.GetAppVersionCode(), lines[1]);
        Assert.Equal(NativeBridge.GetAppVersionCode(), m.GetMaxVersionCode());
        Assert.Equal("奖励数据：" + m.PrizeInfoToJson(), lines[2]);
        Assert.Equal("更新数据：" + m.UpdateInfoToJson(), lines[3]);
        Assert.StartsWith("level set: ", lines[4]);
    }
}
