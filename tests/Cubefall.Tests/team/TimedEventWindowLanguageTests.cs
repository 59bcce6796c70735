/*
 * Opens each timed event window by template name in English, then switches the shared language
 * manager to German and reads the same title again. The window is not reopened, so only its
 * reaction to the language change can update the text.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Events.Races;

namespace Cubefall.Tests.Team;

/// <summary>The race and team event windows set their titles at start and again on each language change.</summary>
public sealed class TimedEventWindowLanguageTests : IDisposable
{
    private readonly TeamEventWindowScene _s = new();

    /// <summary>
    /// The language belongs to a shared manager and outlives the scene; without this step later
    /// tests would start in German.
    /// </summary>
    public void Dispose()
    {
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        _s.Dispose();
    }

    public static TheoryData<string, string, string> Windows => new()
    {
        { "SkyRaceWindow", "Sky Race", "Himmelsrennen" },
        { "CupRaceWindow", "Cup Race", "Pokalrennen" },
        { "TeamBattleWindow", "Team Battle", "Teamkampf" },
        { "TeamTreasureWindow", "Team Treasure", "Teamschatz" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_follows_the_language_while_the_window_stands(string window, string english, string german)
    {
        // Sets the starting language explicitly, so the first check does not depend on what ran
        // before.
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        var w = _s.Open<TimedEventWindow>(TemplateRegistry.Window(window));
        Assert.Equal(english, w.mTextTitle!.Value);

        LanguageManager.GetInstance().SetLanguage(LanguageType.German);
        Assert.Equal(german, w.mTextTitle.Value);
    }
}
