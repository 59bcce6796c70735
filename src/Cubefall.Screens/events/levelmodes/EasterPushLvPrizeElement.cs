/*
 * Fills the amounts of one Easter step's prize panel: SetPrize copies the counts of a
 * PushLvStepPrize into the texts, and the infinite-life minutes go through LivesText to become
 * hours or days.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The detail of one Easter step prize, filled from the prize when it shows.</summary>
public sealed class EasterPushLvPrizeElement : PushLvPrizePanel
{
    public Text? mTextGold;
    public Text? mText_Live;
    public Text? mText_Rocket;
    public Text? mText_Bomb;
    public Text? mText_ColorBall;
    public Text? mText_Hammer;
    public Text? mText_CrossRocket;
    public Text? mText_FerrisWheel;

    public void SetPrize(PushLvStepPrize prize)
    {
        Set(mTextGold, prize.gold);
        Set(mText_Rocket, prize.randomPosRocket);
        Set(mText_Bomb, prize.randomPosBomb);
        Set(mText_ColorBall, prize.randomPosBall);
        Set(mText_Hammer, prize.hammer);
        Set(mText_CrossRocket, prize.crossRocket);
        Set(mText_FerrisWheel, prize.ferrisWheel);
        // Lives are a duration rather than a count, so they bypass Set and repeat its alive check
        // here.
        if (mText_Live.IsAlive()) mText_Live!.Value = LivesText(prize.infiniteLifeMinutes);
    }

    /// <summary>"×2h" below a day of minutes, else "×2d".</summary>
    public static string LivesText(int minutes)
    {
        // The count and unit are chosen together; 120 minutes gives "×2h" and 2880 gives "×2d".
        var (count, unit) = HolidayPrizeItems.LivesCount(minutes);
        return CountText.Of(count) + unit.ToLowerInvariant();
    }

    private static void Set(Text? text, int count)
    {
        // A zero count is still written, not hidden.
        if (text.IsAlive()) text!.Value = CountText.Of(count);
    }
}
