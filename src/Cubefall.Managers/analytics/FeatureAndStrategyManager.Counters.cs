using Cubefall.Core;

namespace Cubefall.Analytics;

// The behaviour counters: each change is written and saved at once, then shown to the developer.
public sealed partial class FeatureAndStrategyManager
{
    public void CountLevelPassed()
    {
        _user.Set(UserCounter.LevelsPassedToday, _user[UserCounter.LevelsPassedToday] + 1);
        Add(UserCounter.LevelsPassedTotal, 1);
    }

    public void CountInterstitial() => Add(UserCounter.Interstitials, 1);
    public void CountVideo() => Add(UserCounter.Videos, 1);
    public void CountPayment() => Add(UserCounter.Payments, 1);
    public void AddGoldGot(int gold) => Add(UserCounter.GoldGot, gold);
    public void AddGoldUsed(int gold) => Add(UserCounter.GoldUsed, gold);
    public void CountWin() => Add(UserCounter.WinStreak, 1);
    public void CountFail() => Add(UserCounter.FailStreak, 1);
    public void ResetWinStreak() => Put(UserCounter.WinStreak, 0);
    public void ResetFailStreak() => Put(UserCounter.FailStreak, 0);
    public void CountLogin() => Add(UserCounter.Logins, 1);

    /// <summary>The current level was lost or given up: the win streak ends, the fail streak grows (when the manager is there).</summary>
    public static void CountGivenUpOrLost()
    {
        var strategy = GetInstance();
        strategy?.ResetWinStreak();
        strategy?.CountFail();
    }

    /// <summary>The developer's total of days with an open.</summary>
    public void SetTotalOpenCount(int count) => Put(UserCounter.TotalOpens, count);

    public int GetTotalOpenCount() => _user[UserCounter.TotalOpens];

    private void Add(UserCounter counter, int amount) => Put(counter, _user[counter] + amount);

    private void Put(UserCounter counter, int value)
    {
        _user.Set(counter, value);
        Services.Prefs.SaveSoon();
        DescribeUserInfo();
    }
}
