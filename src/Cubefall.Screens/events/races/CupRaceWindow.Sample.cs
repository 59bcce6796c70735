/*
 * Fills the window with made-up standings, alternating between a running heat and a finished one.
 * ShowSample builds a group and passes it through the same FillRows, OnScroll and ShowClaimArea as
 * live data, while _sampleOwnOffset stands in for the manager's own-row offset.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

public sealed partial class CupRaceWindow
{
    /// <summary>
    /// Places count from zero: 11 is shown as #12 and 2 as #3.
    /// </summary>
    public const int SampleOwnPlace = 11, SampleOwnPlaceAfter = 2;

    /// <summary>A heat's group of 30: the player at <paramref name="own"/>, one member with a golden portrait.</summary>
    public static CupRaceRankingEntry[] SampleGroup(int own = SampleOwnPlace)
    {
        var prizes = CupRaceManager.BuildPrizeTable();
        // Entries come out already ranked: place 11 gets 64 - 22 - 3 = 39 cups, and places 28 and
        // 29 are held at 0.
        return Enumerable.Range(0, 30).Select(place => new CupRaceRankingEntry
        {
            place = place,
            displayName = place == own ? "You" : "Player_" + ((place * 7919 + 13) % 46656).ToString("x4", System.Globalization.CultureInfo.InvariantCulture),
            portraitId = place % Art.RaceArt.PortraitCount,
            cupCount = Math.Max(0, 64 - place * 2 - place / 3),
            goldFrameUntil = place == 1 ? ZarnitData.Dt2Str(GameTools.GetNow().AddDays(3)) : "",
            isSelf = place == own,
            prize = place < prizes.Count ? (CupRacePrize)prizes[place] : new CupRacePrize { IsEmpty = true },
        }).ToArray();
    }

    private int _samples;

    /// <summary>The sample turns between the heat running and the heat over with the player's claim.</summary>
    public float SampleRepeatSeconds => 4f;

    private float? _sampleOwnOffset;

    private float OwnRowOffset => _sampleOwnOffset ?? CupRaceManager.GetInstance().OwnRowOffset;

    public void ShowSample()
    {
        StopAllRoutines();
        // The counter is read before it grows, so the first call shows the running heat.
        var over = _samples++ % 2 == 1;
        var own = over ? SampleOwnPlaceAfter : SampleOwnPlace;
        var group = SampleGroup(own);
        // Set before OnScroll, which reads it through OwnRowOffset to decide whether the own row
        // is pinned.
        _sampleOwnOffset = own * RowHeight;
        RaceUi.Show(mLoading, false);
        if (mContent.IsAlive()) mContent!.AnchoredPosition = System.Numerics.Vector2.Zero;
        HideRows();
        FillRows(group, group[own]);
        OnScroll();
        RaceUi.Show(mButtonClose, !over);
        RaceUi.Show(mButtonDetail, !over);
        RaceUi.SetClockRunning(mClock_Anim, !over);
        RaceUi.ShowCountdown(mTextCountDown, over ? 0 : 29 * 3600 + 20 * 60, () => GameTools.FormatDaysOrClock(29 * 3600 + 20 * 60));
        RaceUi.Show(mPrizeWidget, over);
        mPrizeWidget?.Show(own, group[own].prize);
        // Hidden first so a running turn clears the claim area left by the turn before.
        RaceUi.Show(mBottomGroup, false);
        if (over) ShowClaimArea();
    }
}
