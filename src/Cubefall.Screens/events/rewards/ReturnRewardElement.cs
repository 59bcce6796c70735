/*
 * Writes the minutes of one gift on its label; the return-reward window calls SetMinutes by cell
 * index on every refresh, with its multiplier already applied.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>One minute label of the return-reward window ("~15m").</summary>
public sealed class ReturnRewardElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextPrizeNum;
#pragma warning restore CS0649

    public static string MinutesText(int minutes) => CountText.Minutes(minutes);

    public void SetMinutes(int minutes) => RewardsUi.SetText(mTextPrizeNum, MinutesText(minutes));
}
