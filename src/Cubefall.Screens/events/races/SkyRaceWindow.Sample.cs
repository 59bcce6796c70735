using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Events.Races;

public sealed partial class SkyRaceWindow
{
    /// <summary>
    /// A group of five on the last day: one finished before, two cross the end line now (the player third, with the
    /// claim), one flies on and one falls back.
    /// </summary>
    public static (SkyRaceMember Before, SkyRaceMember Now)[] SampleGroup()
    {
        SkyRaceMember M(string name, int portrait, int wins, int place, bool self = false) => new()
        {
            userId = name, displayName = name, portraitId = portrait, progress = wins, place = place, isSelf = self,
            prize = place < 3 ? SkyRaceManager.BuildPrizeTable()[place] : new SkyRacePrize { IsEmpty = true },
        };
        return
        [
            (M("Player_k2zd", 3, 15, 0), M("Player_k2zd", 3, 15, 0)),
            (M("Player_97qa", 5, 14, 1), M("Player_97qa", 5, 15, 1)),
            (M("You", 1, 14, 2, self: true), M("You", 1, 15, 2, self: true)),
            (M("Player_m0tr", 7, 8, 3), M("Player_m0tr", 7, 11, 3)),
            (M("Player_x81b", 2, 5, 4), M("Player_x81b", 2, 3, 4)),
        ];
    }

    public void ShowSample()
    {
        StopAllRoutines();
        FillPrizeDetails();
        var group = SampleGroup();
        for (var i = 0; i < mElementList.Count && i < group.Length; i++)
        {
            RaceUi.Show(mElementList[i].GameObject, true);
            mElementList[i].ShowPrevious(group[i].Before);
            mElementList[i].ShowCurrent(group[i].Now);
        }
        LanguageTexts.Apply(mTextDesc, "SkyRaceCompleteDesc");
        RaceUi.Show(mButtonDetail, false);
        if (mTextCountDown != null) mTextCountDown.Value = GameTools.FormatDaysOrClock(20 * 3600 + 15 * 60);
    }
}
