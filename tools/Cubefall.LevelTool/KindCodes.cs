/*
 * Translates element kinds and cube colours to and from the short notation of recipe pictures. One
 * table feeds two dictionaries, one for each direction, while colours use their position in a
 * letter string. Codes are matched exactly, including case.
 */
using Cubefall.Board;
using static Cubefall.Level.EItemType;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>Short codes of element kinds in recipe pictures. Kinds without a code are written as {name}.</summary>
internal static class KindCodes
{
    /// <summary>
    /// Each code and each kind may appear only once. ToDictionary throws on a repeated key, and as
    /// it runs in a static initializer, the whole class would then be unusable.
    /// </summary>
    private static readonly (string code, EItemType kind)[] Table =
    {
        ("RK", rocket), ("BO", bomb), ("CB", colorBall),
        ("BL", balloon), ("BX", box), ("PB", pencil_box), ("BR", bear), ("MB", metalBox), ("NG", nanGua),
        ("EG", paintedEggshell), ("SP", smallPig), ("HS", horse), ("CD", candy), ("MY", moneyBag), ("CH", smallChicken),
        ("UF", ufo), ("MP", movingPig), ("HC", helicopter), ("PO", magicPotion), ("VI", virus), ("CP", compass),
        ("WM", windmill), ("CL", clock), ("PG", penguin), ("BW", bowling), ("SN", snowman), ("HJ", huoJian),
        ("DT", dieHanTa), ("TB", timeBomb), ("DC", duck_cage), ("PX", paint_box), ("BG", big_rocket),
        ("BK", breadMachine), ("BD", bread), ("OV", oven), ("CK", cake), ("BI", bird),
        ("CNL", bubbleCannon_left), ("CNR", bubbleCannon_right), ("CO", coconut), ("BC", bubbleContainer),
        ("JE", jelly), ("PR", propBox), ("SH", shelf), ("SO", soda), ("FL", flower), ("CW", cementWall),
        ("ST", smallTower), ("LL", balloonLauncher_left), ("LR", balloonLauncher_right), ("RB", rocketBox),
        ("BB", bubbleBox_2_2), ("CC", colorChange_3_3), ("VB", ball), ("BA", ball_basket), ("GE", gold_element),
        ("IU", ice_breaker_up), ("ID", ice_breaker_down), ("IL", ice_breaker_left), ("IR", ice_breaker_right),
        ("GG", grass_generator), ("GB", gold_box), ("ND", nuclear_device),
    };

    /// <summary>
    /// Static fields initialize in textual order, so both dictionaries must stay below Table.
    /// </summary>
    private static readonly Dictionary<string, EItemType> ByCode = Table.ToDictionary(t => t.code, t => t.kind);
    private static readonly Dictionary<EItemType, string> ByKind = Table.ToDictionary(t => t.kind, t => t.code);

    /// <summary>
    /// Knows only the codes of the table; the {name} form that CodeOf can return gives false here.
    /// </summary>
    public static bool TryKind(string code, out EItemType kind) => ByCode.TryGetValue(code, out kind);

    /// <summary>
    /// box gives "BX", while none, which has no row, gives "{none}".
    /// </summary>
    public static string CodeOf(EItemType kind) => ByKind.TryGetValue(kind, out var c) ? c : "{" + kind + "}";

    /// <summary>Cube colour letters; 'x' asks for a colour picked at load, 'n' is no colour.</summary>
    public const string ColorLetters = "nyrbgpox";

    /// <summary>
    /// The colour byte is the index: 2 gives 'r', and 8 or more gives '?'.
    /// </summary>
    public static char ColorLetter(byte color) => color < ColorLetters.Length ? ColorLetters[color] : '?';

    /// <summary>
    /// Returns -1 for an unlisted letter, '?' included, so callers must check before casting to a
    /// byte.
    /// </summary>
    public static int ColorOf(char letter) => ColorLetters.IndexOf(letter);

    public const string DirLetters = "nurdl";
}
