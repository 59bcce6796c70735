/*
 * Fills the window with a made-up group, without asking the server or changing the manager's
 * standings. Each row gets its earlier state and then its current one, the same two steps as a
 * real showing.
 */
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

public sealed partial class SpaceMissionWindow
{
    /// <summary>A moon group mid-weekend: one rival at the finish first, the player one short climbing, one falling back.</summary>
    public static (SpaceMissionMember Before, SpaceMissionMember Now)[] SampleGroup()
    {
        // Only place 0 carries a prize, the moon's first; the others get an empty one.
        SpaceMissionMember M(string name, int portrait, int streak, int place, bool self = false) => new()
        {
            userId = name, displayName = name, portraitId = portrait, progress = streak, place = place, isSelf = self,
            prize = place == 0 ? SpaceMissionManager.BuildStagePrizes(0)[0] : new SpaceMissionPrize { IsEmpty = true },
        };
        // Pairs keep their column whatever their place: the third drops from streak 2 to 0 and
        // from place 2 to 4.
        return
        [
            (M("Player_k2zd", 3, 2, 0), M("Player_k2zd", 3, 3, 0)),
            (M("You", 1, 1, 1, self: true), M("You", 1, 2, 1, self: true)),
            (M("Player_m0tr", 7, 2, 2), M("Player_m0tr", 7, 0, 4)),
            (M("Player_97qa", 5, 1, 3), M("Player_97qa", 5, 1, 2)),
            (M("Player_x81b", 2, 0, 4), M("Player_x81b", 2, 1, 3)),
        ];
    }

    public void ShowSample()
    {
        // Ends the group query that OnEnable may have started.
        StopAllRoutines();
        var group = SampleGroup();
        for (var i = 0; i < mElementList.Count && i < group.Length; i++)
        {
            RaceUi.Show(mElementList[i].GameObject, true);
            mElementList[i].ShowPrevious(group[i].Before, 3);
            mElementList[i].ShowCurrent(group[i].Now, 3);
        }
        if (mTextDesc.IsAlive()) mTextDesc!.Value = RaceUi.Fill(Core.Texts.LanguageTexts.Get("SpaceMissionRankDesc"), 3);
        if (mTextCountDown != null) mTextCountDown.Value = GameTools.FormatDaysOrClock(20 * 3600 + 15 * 60);
    }
}
