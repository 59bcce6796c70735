namespace Cubefall.Core.Texts;

/// <summary>The game's languages. The numbers are stored in the preferences; never renumber them.</summary>
public enum LanguageType
{
    English = 0,
    SimplifiedChinese = 1,
    ChineseTraditional = 2,
    French = 3,
    German = 4,
    Russian = 5,
    Italian = 6,
    Spanish = 7,
    Japanese = 8,
    Korean = 9,
}
