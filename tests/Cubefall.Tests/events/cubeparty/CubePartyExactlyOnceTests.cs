using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>A run stopped anywhere between a win's commit and its last claim adds the count once and pays each stage once.</summary>
public class CubePartyExactlyOnceTests : IDisposable
{
    private readonly CubePartyWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    // The map's step after a won level, run to its end (no bar: the claims are paid at once).
    private static void MapChainStep()
    {
        var step = LongMapLoaded.StepCommitCubeParty();
        while (step.MoveNext()) { }
    }

    public enum Stop { AfterCommit, AfterFirstClaim, AfterLastClaim }

    [Theory]
    [InlineData(Stop.AfterCommit)]
    [InlineData(Stop.AfterFirstClaim)]
    [InlineData(Stop.AfterLastClaim)]
    public void Each_stage_is_paid_once_and_the_count_added_once(Stop stop)
    {
        _w.OpenWeek(target: 2);
        var gold = CubePartyWorld.Data.GetGold();
        var bombs = CubePartyWorld.Data.GetRandomBombCount();
        Party.SetTempNum(180); // stage 1 wants 50 (a bomb), stage 2 wants 100 (25 gold)
        Party.CommitLevelProgress();
        var file = _w.File();
        Assert.Equal((180, 1), (file.GetInt(Party.KeyOf("ProgressInCurStage")), file.GetInt(CubePartyManager.KeyTempNumCommitted)));
        if (stop != Stop.AfterCommit)
        {
            Party.ClaimStagePrize();
            // The first prize, its paid flag and the next stage reach the file together.
            file = _w.File();
            Assert.Equal((1, 130, 1, 0), (file.GetInt(Party.KeyOf("CurStage")), file.GetInt(Party.KeyOf("ProgressInCurStage")),
                file.GetInt(Party.KeyOf("CurStageCompleted")), file.GetInt(Party.KeyOf("CurStageReceivePrize"))));
            if (stop == Stop.AfterLastClaim)
            {
                Party.ClaimStagePrize();
                file = _w.File();
                Assert.Equal((2, 30), (file.GetInt(Party.KeyOf("CurStage")), file.GetInt(Party.KeyOf("ProgressInCurStage"))));
                Assert.Equal(gold + 25, file.GetInt(PlayerDataStore.KeyGold, 0));
            }
        }

        _w.Start();
        MapChainStep();
        Assert.Equal((2, 30, 0), (Party.CurStage, Party.ProgressInCurStage, Party.TempNum));
        Assert.Equal((gold + 25, bombs + 1), (CubePartyWorld.Data.GetGold(), CubePartyWorld.Data.GetRandomBombCount()));
        _w.Start();
        MapChainStep();
        Assert.Equal((2, 30), (Party.CurStage, Party.ProgressInCurStage));
        Assert.Equal((gold + 25, bombs + 1), (CubePartyWorld.Data.GetGold(), CubePartyWorld.Data.GetRandomBombCount()));
    }
}
