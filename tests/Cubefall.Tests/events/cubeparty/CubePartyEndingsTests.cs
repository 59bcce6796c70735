/*
 * Checks what the end of a level does to the cube party's count at stake and to the key hunt's
 * keys. xUnit builds a new instance for each test, so the constructor opens both events again on
 * the fixture's clock. The tests set TempNum directly instead of clearing cubes, then read the
 * result off the windows' rows and markers. The state sits in the manager singletons and in
 * Services.Prefs, so a stored number needs a Load before the windows can show it.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.InGame.Endings;
using Cubefall.Map;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>Where the cube party and the key hunt meet the level's end: the victory's keys and what a loss costs.</summary>
public class CubePartyEndingsTests : EndingsFixture
{
    /// <summary>
    /// TryOpen runs before the target is stored, so the 3 replaces whatever target the opening
    /// left. The second Load makes the manager take it up as cube_blue, which the marker checks
    /// rely on.
    /// </summary>
    public CubePartyEndingsTests()
    {
        Host.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        CubePartyManager.GetInstance().Load();
        CubePartyManager.GetInstance().TryOpen();
        Services.Prefs.SetInt(CubePartyManager.KeyTargetNum, 3);
        CubePartyManager.GetInstance().Load();
        KeyActivityManager.GetInstance().Load();
        KeyActivityManager.GetInstance().TryOpen();
    }

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    /// <summary>
    /// Three bookings yield one key: the first moves the current level, the second repeats the same
    /// level info, and the third wins level 0, which lies behind the current level.
    /// </summary>
    [Fact]
    public void Only_a_win_that_moves_the_current_level_brings_a_key()
    {
        var keys = KeyActivityManager.GetInstance();
        Assert.Equal(1, keys.IsValid);
        var info = UseLevel(Progress.CurrentLevel);
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        Status.winRecord = null;
        LevelWonBookkeeping.Run(UseLevel(0), Status, 0.8f);
        Assert.Equal(1, keys.Progress);
    }

    [Fact]
    public void The_quit_window_shows_the_count_at_stake_with_the_stage_target_and_quitting_drops_it()
    {
        Party.SetTempNum(35);
        var w = Open<QuitConfirmWindow>();
        Assert.True(w.mPushLvObj!.ActiveSelf);
        Assert.True(w.mCubeParty_Row!.ActiveSelf);
        Assert.Equal("+35", w.mTextCubeParty_Num!.Value);
        // A marker's position in the list equals its CubePartyCollectKind value, so the active
        // positions must be exactly one entry, blue's.
        var icons = CubePartyLook.Markers(w.mCubeParty_Row.Transform.Find("Icons"));
        Assert.Equal([(int)CubePartyCollectKind.cube_blue], Enumerable.Range(0, icons.Count).Where(i => icons[i].ActiveSelf));
        Assert.Equal("loseAchievement", w.MessageKey);
        Wait(0.5f);
        w.Quit();
        Assert.Equal(0, Party.TempNum);
    }

    [Fact]
    public void The_out_of_moves_offer_warns_of_the_count_at_stake()
    {
        Party.SetTempNum(35);
        RunOutOfMoves();
        var w = Panels.FindWindow("MovesUseOutWindow")!.GetComponent<MovesUseOutWindow>()!;
        Assert.True(w.mCubeParty_Row!.ActiveSelf);
        Assert.Equal("+35", w.mTextCubeParty_Num!.Value);
    }

    [Fact]
    public void The_preview_shows_the_party_and_its_target_only_while_a_stage_is_left()
    {
        var go = LevelPreviewDoubleWidget.Layout().ToTemplate().InstantiateInactive(null);
        var w = go.GetComponent<LevelPreviewDoubleWidget>()!;
        LevelPreviewDoubleWidget.BindLists(w);
        var detail = w.mDetail!;
        Assert.Equal((int)CubePartyCollectKind.autoMax, detail.mTargetList.Count);
        detail.RefreshEventIcons(CollectEventFlags.Read());
        Assert.True(detail.mCubeParty_Target!.ActiveSelf);
        Assert.Equal([(int)CubePartyCollectKind.cube_blue], Enumerable.Range(0, detail.mTargetList.Count).Where(i => detail.mTargetList[i].ActiveSelf));

        // 25 is one past the last index of a 25-stage set, so no stage is left to show.
        EventTestWorld.Store(Party, ("CurStage", 25));
        Party.Load();
        detail.RefreshEventIcons(CollectEventFlags.Read());
        Assert.False(detail.mCubeParty_Target.ActiveSelf);
        Assert.DoesNotContain(detail.mTargetList, m => m.ActiveSelf);
    }
}
