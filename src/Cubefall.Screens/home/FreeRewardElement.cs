/*
 * Shows one slot of the daily free rewards. Setup writes the fixed texts, and the owning window
 * then calls Refresh about once a second with the number claimed and the lock time. Refresh
 * compares mIndex with that number to choose between badge, countdown, button or nothing, and a
 * button press goes out through OnClaim.
 */
using Cubefall.Analytics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>One of the day's three free rewards: claimed, the current one (countdown or claim button) or still to come.</summary>
public sealed class FreeRewardElement : Behaviour
{
    public const string ShowButtonEvent = "ad_show_button";
    private static readonly string[] TitleKeys = { "Rank1", "Rank2", "Rank3" };
    /// <summary>
    /// Outer index is mIndex, inner index the label's place in mNumList; the third reward has two
    /// labels because it gives two goods.
    /// </summary>
    private static readonly string[][] CountLabels = { new[] { "×20" }, new[] { "×40" }, new[] { "×50", "×1" } };

    public int mIndex;
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public List<Text> mNumList = new();
    public Text? mTextCountDown;
    public GameObject? mButtonGet;
    public Text? mTextGet;
    public GameObject? mHasGet;
#pragma warning restore CS0649

    /// <summary>Runs when the claim button is pressed.</summary>
    public Action? OnClaim;

    protected override void Awake()
    {
        // OnClaim is read at the press, not here, so the window may assign it after this Awake.
        if (mButtonGet.IsAlive()) UIClickListener.Get(mButtonGet!, true, 0.9f).onClick = _ => OnClaim?.Invoke();
    }

    public void Setup()
    {
        LanguageTexts.Apply(mTextTitle, mIndex is >= 0 and < 3 ? TitleKeys[mIndex] : "");
        foreach (var label in mNumList) UiFonts.ApplyLanguage(label);
        UiFonts.ApplyLanguage(mTextCountDown);
        LanguageTexts.Apply(mTextGet, "Free");
        // An index outside 0 to 2 has an empty title and no count labels; returning here avoids
        // reading past the table.
        if (mIndex is < 0 or > 2) return;
        for (int i = 0; i < mNumList.Count && i < CountLabels[mIndex].Length; i++) mNumList[i].Value = CountLabels[mIndex][i];
    }

    /// <summary>
    /// With claimed at 1 and lockSeconds at 30, slot 0 shows the badge, slot 1 the countdown and
    /// slot 2 nothing; at lockSeconds -1, slot 1 shows the button instead. Zero still counts as
    /// locked.
    /// </summary>
    public void Refresh(int claimed, int lockSeconds)
    {
        var current = mIndex == claimed;
        var unlocked = current && lockSeconds < 0;
        // Must run before the button is switched on: the event is sent only when the button goes
        // from hidden to shown, not at each refresh.
        if (unlocked && mButtonGet.IsAlive() && !mButtonGet!.ActiveSelf)
            AnalyticsSdk.TrackEvent(ShowButtonEvent, new Dictionary<string, object> { ["view_reason"] = "free_reward" });
        HomeUi.SetActive(mButtonGet, unlocked);
        // Switches the text's parent, so the plate behind the countdown goes with it.
        HomeUi.SetActive(mTextCountDown?.Transform.Parent?.GameObject, current && !unlocked);
        if (current && !unlocked) CountText.ShowClock(mTextCountDown, lockSeconds);
        HomeUi.SetActive(mHasGet, mIndex < claimed);
    }
}
