using Cubefall.Backend.Account;
using Cubefall.Core;

namespace Cubefall.Events.Races;

public sealed partial class CupRaceWindow
{
    public const int SampleOwnPlace = 11;

    /// <summary>A heat's group of 30 mid-race: the player 12th, one member with a golden portrait.</summary>
    public static CupRaceRankingEntry[] SampleGroup()
    {
        var prizes = CupRaceManager.BuildPrizeTable();
        return Enumerable.Range(0, 30).Select(place => new CupRaceRankingEntry
        {
            place = place,
            displayName = place == SampleOwnPlace ? "You" : "Player_" + ((place * 7919 + 13) % 46656).ToString("x4", System.Globalization.CultureInfo.InvariantCulture),
            portraitId = place % Art.RaceArt.PortraitCount,
            cupCount = Math.Max(0, 64 - place * 2 - place / 3),
            goldFrameUntil = place == 1 ? ZarnitData.Dt2Str(GameTools.GetNow().AddDays(3)) : "",
            isSelf = place == SampleOwnPlace,
            prize = place < prizes.Count ? (CupRacePrize)prizes[place] : new CupRacePrize { IsEmpty = true },
        }).ToArray();
    }

    private float? _sampleOwnOffset;

    private float OwnRowOffset => _sampleOwnOffset ?? CupRaceManager.GetInstance().OwnRowOffset;

    public void ShowSample()
    {
        StopAllRoutines();
        var group = SampleGroup();
        _sampleOwnOffset = SampleOwnPlace * RowHeight;
        RaceUi.Show(mLoading, false);
        FillRows(group, group[SampleOwnPlace]);
        OnScroll();
        RaceUi.Show(mButtonClose, true);
        RaceUi.Show(mButtonDetail, true);
        RaceUi.Show(mBottomGroup, false);
        RaceUi.SetClockRunning(mClock_Anim, true);
        if (mTextCountDown != null) mTextCountDown.Value = GameTools.FormatDaysOrClock(29 * 3600 + 20 * 60);
    }
}
