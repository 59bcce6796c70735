using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame.Endings;

/// <summary>The steps of the level-end windows beside the window kit's (<see cref="WindowKit"/>): the level's title and difficulty, one of a row shown, the way back to the map.</summary>
public static class EndingsUi
{
    /// <summary>"Level 12" in every title text: the "Level" text, a blank and the level's number.</summary>
    public static void ApplyLevelTitle(IEnumerable<Text> titles)
    {
        var number = GamePlay.mLevelInfo?.numberText ?? "";
        foreach (var t in titles)
            if (LanguageTexts.Apply(t, "Level", " " + number)) UiFonts.ApplyLanguage(t);
    }

    /// <summary>Shows the decorations of the level's difficulty and hides the others; any other value counts as normal.</summary>
    public static void ApplyDifficulty(LevelDifficulty difficulty, IEnumerable<GameObject> normal, IEnumerable<GameObject> hard, IEnumerable<GameObject> veryHard)
    {
        foreach (var go in normal) WindowKit.Show(go, difficulty is not (LevelDifficulty.hard or LevelDifficulty.veryHard));
        foreach (var go in hard) WindowKit.Show(go, difficulty == LevelDifficulty.hard);
        foreach (var go in veryHard) WindowKit.Show(go, difficulty == LevelDifficulty.veryHard);
    }

    /// <summary>Exactly the item of <paramref name="index"/> shown; a negative index hides them all.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> items, int index)
    {
        for (int i = 0; i < items.Count; i++) WindowKit.Show(items[i], i == index);
    }

    /// <summary>
    /// The space mission's streak at stake in a warning panel: the rocket with "+n" beside the crowns when both are at
    /// stake, alone in the middle otherwise, hidden at 0. Gives the streak at stake.
    /// </summary>
    public static int ShowMissionAtRisk(GameObject? row, Text? count, bool crown)
    {
        var mission = Events.Races.SpaceMissionManager.GetInstance();
        var atRisk = mission.TakesPart() ? mission.GetProgressAtRisk() : 0;
        WindowKit.Show(row, atRisk > 0);
        if (atRisk <= 0) return 0;
        WindowKit.SetText(count, "+" + atRisk.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (row.IsAlive()) row!.Transform.LocalPosition = row.Transform.LocalPosition with { X = crown ? MissionBesideCrownsX : 0 };
        return atRisk;
    }

    private const float MissionBesideCrownsX = 200;

    /// <summary>
    /// The cube party's count at stake in a warning panel: the stage's target with "+n", left of the crowns or the
    /// rocket when they show, else in the middle; hidden at 0. Gives the count at stake.
    /// </summary>
    public static int ShowCubePartyAtRisk(GameObject? row, Text? count, bool besideOthers)
    {
        var party = Events.CubePartyManager.GetInstance();
        var atRisk = party.Unlocked && party.IsValid == 1 ? party.TempNum : 0;
        WindowKit.Show(row, atRisk > 0);
        if (atRisk <= 0 || !row.IsAlive()) return Math.Max(0, atRisk);
        WindowKit.SetText(count, "+" + atRisk.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowOnly(Events.CubePartyLook.Markers(row!.Transform.Find("Icons")), (int)party.GetCurrentStage().collectKind);
        row.Transform.LocalPosition = row.Transform.LocalPosition with { X = besideOthers ? -MissionBesideCrownsX : 0 };
        return atRisk;
    }

    /// <summary>Leaves the board for the map.</summary>
    public static void GoToMap() => LevelManager.GetInstance()?.LoadScene(SceneIndex.level_GamePlay, SceneIndex.level_Main);

    public static PlayerData Player => PlayerDataManager.GetInstance().GetData();
}
