using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Core.Dev;

/// <summary>What the game was started with, read from the command line. Later screens read <see cref="Current"/>.</summary>
public sealed record LaunchOptions
{
    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    /// <summary>Full path of a PNG to write of the last frame.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The data folder given with --data, as a full path.</summary>
    public string? DataDir { get; init; }
    /// <summary>Development log and tools on.</summary>
    public bool Dev { get; init; }
    /// <summary>Where the device clock starts (with --dev).</summary>
    public DateTimeOffset? ClockStart { get; init; }
    /// <summary>Print frame-time figures at exit.</summary>
    public bool Stats { get; init; }
    /// <summary>With <see cref="Dev"/>: every frame over 17 ms is logged with its slow steps.</summary>
    public bool SlowFrames { get; init; }
    /// <summary>Window template to open alone.</summary>
    public string? Show { get; init; }
    /// <summary>Language to switch to at start (with --dev), as the language window would.</summary>
    public LanguageType? Language { get; init; }
    /// <summary>Main-line level number to open the board on.</summary>
    public int? Level { get; init; }
    /// <summary>Number of levels the auto-player plays.</summary>
    public int? Autoplay { get; init; }
    /// <summary>With --autoplay: frames the game goes on after the last level's end window shows, before it quits.</summary>
    public int? AutoplayHold { get; init; }
    /// <summary>Board taps scripted for development screenshots (--tap X,Y@FRAME, with --dev).</summary>
    public IReadOnlyList<DevTap> Taps { get; init; } = Array.Empty<DevTap>();
    /// <summary>Special pieces put on the board at the start for development runs (--put X,Y=KIND, with --dev).</summary>
    public IReadOnlyList<DevPut> Puts { get; init; } = Array.Empty<DevPut>();
    /// <summary>Pointer clicks and drags scripted for development screenshots (--click, --drag, with --dev), in start order.</summary>
    public IReadOnlyList<DevGesture> Gestures { get; init; } = Array.Empty<DevGesture>();
    /// <summary>The backend given with --backend: "off", or the URL of a server; null starts the stand-in server.</summary>
    public string? Backend { get; init; }
    /// <summary>Start in the level editor (with --dev); with --level N on that level.</summary>
    public bool Editor { get; init; }
    /// <summary>Read level, guide and table files from the editor level folder (with --dev).</summary>
    public bool EditorMode { get; init; }
    /// <summary>The editor level folder given with --level-files, as a full path.</summary>
    public string? LevelFilesDir { get; init; }
    /// <summary>The stick puzzle to open at once (--small-game 0|1|2, with --dev).</summary>
    public int? SmallGame { get; init; }
    /// <summary>The level the player is made to stand at (--current N, with --dev): levels below it without stars get one.</summary>
    public int? StandAtLevel { get; init; }
    /// <summary>Event managers whose unlock gate passes for this run (--lift-gate NAME, with --dev; "all" for every one).</summary>
    public IReadOnlyList<string> LiftGates { get; init; } = Array.Empty<string>();
    /// <summary>How the desktop store answers a purchase (--store, with --dev): ask, buy, cancel or restore.</summary>
    public string Store { get; init; } = "ask";
    /// <summary>A JSON file of store prices the desktop store reports (--store-prices, with --dev).</summary>
    public string? StorePrices { get; init; }
    /// <summary>How the desktop ad stand-in behaves (--ads, with --dev): ok, noinit, noload, nodisplay or eea; null when not given.</summary>
    public string? Ads { get; init; }
    /// <summary>The length of the desktop stand-in's rewarded videos in seconds (--ad-seconds, with --dev).</summary>
    public int? AdSeconds { get; init; }
    /// <summary>Photograph every level file of the editor level folder into this folder, then quit (--level-shots DIR, with --dev).</summary>
    public string? LevelShotsDir { get; init; }
    /// <summary>The social-network account a login signs in to (--social-account ID,NAME, with --dev).</summary>
    public Cubefall.Platform.SocialProfile? SocialAccount { get; init; }
    /// <summary>Only print the usage.</summary>
    public bool Help { get; init; }

    /// <summary>The options of the running game; defaults until the launcher sets them.</summary>
    public static LaunchOptions Current { get; set; } = new();

    public const string Usage =
        """
        usage: Cubefall.Desktop [options]
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame to FILE
          --data DIR          keep player data in DIR
          --dev               development log and tools on
          --clock ISO-TIME    start the device clock at ISO-TIME (needs --dev), e.g. 2026-02-14T09:30:00
          --stats             print frame-time figures, failed saves and memory at exit
          --slow-frames       log every frame over 17 ms with its steps of a millisecond or more (needs --dev)
          --show NAME         open one window template alone, or over the board of --level N (needs --dev)
          --lang LANG         switch to a language at start (needs --dev): en, zh, zh-TW, fr, de, ru, it, es, ja, ko
          --level N           open the board on level N, 1 to 3675, a time-limit level, 21001 or 21002, a copy level,
                              10001 to 10030 or 11001 to 11030, or a gold level file from 20001 (needs --dev)
          --autoplay N        let the auto-player play N levels, then quit (needs --dev)
          --autoplay-hold N   with --autoplay: go on N frames after the last level's end window shows, then quit
          --tap X,Y@FRAME     tap board cell X,Y (from the bottom-left cell, 0 to 8) on frame FRAME (needs --dev; repeatable)
          --put X,Y=KIND      put a piece on board cell X,Y (0 to 8) at the start: rocket_h, rocket_v, bomb, colorBall, or any element kind by name
                              (needs --dev; repeatable)
          --click X,Y@FRAME   click at pixel X,Y of the 540x960 window on frame FRAME (needs --dev; repeatable)
          --drag X1,Y1>X2,Y2@FRAME
                              drag from pixel X1,Y1 to X2,Y2 of the 540x960 window, starting on frame FRAME (needs --dev;
                              repeatable; quote the value for the shell)
          --backend off|URL   run offline, or use the backend at URL (https, or http://127.0.0.1:PORT) instead of
                              starting the stand-in server
          --editor            start in the level editor, on level N with --level N (needs --dev)
          --editor-mode       play, preview and check the levels of the editor level folder (needs --dev)
          --level-files DIR   keep the editor's level files in DIR (needs --dev)
          --level-shots DIR   write a PNG of every level file of the editor level folder into DIR, then quit
                              (needs --dev)
          --small-game N      open stick puzzle N (0, 1 or 2) at once (needs --dev)
          --current N         make the player stand at level N: each level below N without stars gets one star
                              (needs --dev; use a fresh --data folder)
          --lift-gate NAME    let the event manager NAME open whatever the player's level, for this run (needs --dev;
                              repeatable; all lifts every gate)
          --store ask|buy|cancel|restore
                              how the desktop store answers a purchase (needs --dev): ask in its window (default),
                              buy or cancel without asking, or restore remove ads at start when its record owns it
          --store-prices FILE the desktop store reports the prices of this JSON array (needs --dev)
          --social-account ID,NAME
                              a social login signs in to this account (the id digits only) (needs --dev)
          --ads ok|noinit|noload|nodisplay|eea
                              how the desktop ad stand-in behaves (needs --dev): as a working SDK (default), never
                              initialised, every load failing, every show failing, or in the consent region
          --ad-seconds N      the length of the stand-in's rewarded videos, 1 to 60 seconds (needs --dev)
          --help, -h          print this text
        A value is the next word or follows '=' (--frames=240).
        """;

    /// <summary>
    /// Reads the command line. Flags take their value as the next word or after '=' (--frames=240).
    /// Answers null with a one-line reason in <paramref name="error"/> on anything it does not understand.
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error) => Parse(args, null, out error);

    /// <summary>As <see cref="Parse(IReadOnlyList{string}, out string)"/>; a --lift-gate name must be "all" or one of <paramref name="gateNames"/> when given.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string>? gateNames, out string error)
    {
        error = "";
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h")
            {
                if (inline != null) return Fail(out error, $"{name} takes no value");
                o = o with { Help = true };
                continue;
            }
            if (name is "--dev" or "--stats" or "--slow-frames" or "--editor" or "--editor-mode")
            {
                if (inline != null) return Fail(out error, $"{name} takes no value");
                o = name switch
                {
                    "--dev" => o with { Dev = true },
                    "--stats" => o with { Stats = true },
                    "--slow-frames" => o with { SlowFrames = true },
                    "--editor" => o with { Editor = true },
                    _ => o with { EditorMode = true },
                };
                continue;
            }
            if (!IsValueFlag(name))
                return Fail(out error, arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument '{arg}'");

            string value;
            if (inline != null) value = inline;
            else if (i + 1 < args.Count) value = args[++i];
            else return Fail(out error, $"{name} needs a value");
            if (value.Length == 0) return Fail(out error, $"{name} needs a value");

            switch (name)
            {
                case "--small-game":
                    if (value is not ("0" or "1" or "2")) return Fail(out error, $"--small-game needs a stick puzzle's number, 0, 1 or 2, not '{value}'");
                    o = o with { SmallGame = value[0] - '0' };
                    break;
                case "--current":
                    if (!TryCount(value, 1, out var standAt) || standAt > LevelFiles.MainLineCount)
                        return Fail(out error, $"--current needs a level number from 1 to {LevelFiles.MainLineCount}, not '{value}'");
                    o = o with { StandAtLevel = standAt };
                    break;
                case "--lift-gate":
                    if (!IsGateName(value, gateNames))
                        return Fail(out error, $"--lift-gate needs an event manager's name or all, not '{value}'" +
                            (gateNames == null ? "" : $" (known: {string.Join(", ", gateNames)})"));
                    o = o with { LiftGates = o.LiftGates.Append(value).ToArray() };
                    break;
                case "--frames" or "--level" or "--autoplay" or "--autoplay-hold":
                    if (!TryCount(value, 1, out var n)) return Fail(out error, $"{name} needs {CountMeaning(name)} of at least 1, not '{value}'");
                    if (name == "--level" && n > LevelFiles.MainLineCount && !LevelFiles.IsTimeLimitedNumber(n) && !IsShippedGoldLevel(n) && !LevelFiles.IsCopyNumber(n))
                        return Fail(out error, $"--level {n} is past the last level, {LevelFiles.MainLineCount} (the time-limit levels are {LevelFiles.TimeLimitedFirst} and {LevelFiles.TimeLimitedFirst + 1}, the copy levels 10001 to 10030 and 11001 to 11030, the gold levels {GoldLevelsText()})");
                    o = name switch
                    {
                        "--frames" => o with { Frames = n },
                        "--level" => o with { Level = n },
                        "--autoplay-hold" => o with { AutoplayHold = n },
                        _ => o with { Autoplay = n },
                    };
                    break;
                case "--screenshot":
                    if (!TryFullPath(value, out var shot)) return Fail(out error, $"--screenshot: '{value}' is not a usable file path");
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--data":
                    if (!TryFullPath(value, out var dir)) return Fail(out error, $"--data: '{value}' is not a usable folder path");
                    o = o with { DataDir = dir };
                    break;
                case "--level-shots":
                    if (!TryFullPath(value, out var shots)) return Fail(out error, $"--level-shots: '{value}' is not a usable folder path");
                    o = o with { LevelShotsDir = shots };
                    break;
                case "--level-files":
                    if (!TryFullPath(value, out var levelFiles)) return Fail(out error, $"--level-files: '{value}' is not a usable folder path");
                    o = o with { LevelFilesDir = levelFiles };
                    break;
                case "--clock":
                    if (!TryClock(value, out var at)) return Fail(out error, $"--clock needs an ISO time such as 2026-02-14T09:30:00 or 2026-02-14T09:30:00Z, not '{value}'");
                    o = o with { ClockStart = at };
                    break;
                case "--backend":
                    if (!TryBackend(value, out var backendError)) return Fail(out error, backendError);
                    o = o with { Backend = value };
                    break;
                case "--store":
                    if (Array.IndexOf(StoreChoices, value) < 0) return Fail(out error, $"--store needs one of {string.Join(", ", StoreChoices)}, not '{value}'");
                    o = o with { Store = value };
                    break;
                case "--ads":
                    if (Array.IndexOf(AdsChoices, value) < 0) return Fail(out error, $"--ads needs one of {string.Join(", ", AdsChoices)}, not '{value}'");
                    o = o with { Ads = value };
                    break;
                case "--ad-seconds":
                    if (!TryCount(value, 1, out var adSeconds) || adSeconds > 60) return Fail(out error, $"--ad-seconds needs a number of seconds from 1 to 60, not '{value}'");
                    o = o with { AdSeconds = adSeconds };
                    break;
                case "--store-prices":
                    if (!TryFullPath(value, out var prices)) return Fail(out error, $"--store-prices: '{value}' is not a usable file path");
                    o = o with { StorePrices = prices };
                    break;
                case "--social-account":
                    if (!Cubefall.Platform.DesktopSocialSdk.TryParseAccount(value, out var account))
                        return Fail(out error, $"--social-account needs ID,NAME with an id of digits only, such as 1234,Robin, not '{value}'");
                    o = o with { SocialAccount = account };
                    break;
                case "--show":
                    o = o with { Show = value };
                    break;
                case "--lang":
                    if (!TryLanguage(value, out var language)) return Fail(out error, $"--lang needs a language such as ja, ko, ru or zh, not '{value}'");
                    o = o with { Language = language };
                    break;
                case "--put":
                    if (!DevPut.TryParse(value, out var put)) return Fail(out error, $"--put needs X,Y=KIND with KIND rocket_h, rocket_v, bomb, colorBall or an element kind's name, not '{value}'");
                    if (OffBoard(put.X, put.Y, BoardSide, BoardSide)) return Fail(out error, $"--put {value}: {OffBoardReason(put.X, put.Y, $"the {BoardSide} x {BoardSide} board", BoardSide, BoardSide)}");
                    o = o with { Puts = o.Puts.Append(put).ToArray() };
                    break;
                case "--click":
                    if (!DevGesture.TryParseClick(value, out var click)) return Fail(out error, $"--click needs X,Y@FRAME with X below {DevGesture.WindowWidth} and Y below {DevGesture.WindowHeight}, such as 270,480@120, not '{value}'");
                    o = o with { Gestures = o.Gestures.Append(click).ToArray() };
                    break;
                case "--drag":
                    if (!DevGesture.TryParseDrag(value, out var drag)) return Fail(out error, $"--drag needs X1,Y1>X2,Y2@FRAME with X below {DevGesture.WindowWidth} and Y below {DevGesture.WindowHeight}, such as 270,300>270,800@120, not '{value}'");
                    o = o with { Gestures = o.Gestures.Append(drag).ToArray() };
                    break;
                case "--tap":
                    if (!DevTap.TryParse(value, out var tap)) return Fail(out error, $"--tap needs X,Y@FRAME such as 3,4@120, not '{value}'");
                    if (OffBoard(tap.X, tap.Y, BoardSide, BoardSide)) return Fail(out error, $"--tap {value}: {OffBoardReason(tap.X, tap.Y, $"the {BoardSide} x {BoardSide} board", BoardSide, BoardSide)}");
                    o = o with { Taps = o.Taps.Append(tap).ToArray() };
                    break;
            }
        }
        if (o.ClockStart != null && !o.Dev) return Fail(out error, "--clock works only together with --dev");
        if (o.Store != "ask" && !o.Dev) return Fail(out error, "--store works only together with --dev");
        if (o.StorePrices != null && !o.Dev) return Fail(out error, "--store-prices works only together with --dev");
        if (o.Ads != null && !o.Dev) return Fail(out error, "--ads works only together with --dev");
        if (o.AdSeconds != null && !o.Dev) return Fail(out error, "--ad-seconds works only together with --dev");
        if (o.Show != null && !o.Dev) return Fail(out error, "--show works only together with --dev");
        if (o.SocialAccount != null && !o.Dev) return Fail(out error, "--social-account works only together with --dev");
        if (o.Language != null && !o.Dev) return Fail(out error, "--lang works only together with --dev");
        if (o.Level != null && !o.Dev) return Fail(out error, "--level works only together with --dev");
        if (o.Editor && !o.Dev) return Fail(out error, "--editor works only together with --dev");
        if (o.EditorMode && !o.Dev) return Fail(out error, "--editor-mode works only together with --dev");
        if (o.LevelFilesDir != null && !o.Dev) return Fail(out error, "--level-files works only together with --dev");
        if (o.LevelShotsDir != null && !o.Dev) return Fail(out error, "--level-shots works only together with --dev");
        if (o.StandAtLevel != null && !o.Dev) return Fail(out error, "--current works only together with --dev");
        if (o.SmallGame != null && !o.Dev) return Fail(out error, "--small-game works only together with --dev");
        if (o.LiftGates.Count > 0 && !o.Dev) return Fail(out error, "--lift-gate works only together with --dev");
        if (o.Autoplay != null && !o.Dev) return Fail(out error, "--autoplay works only together with --dev");
        if (o.AutoplayHold != null && o.Autoplay == null) return Fail(out error, "--autoplay-hold works only together with --autoplay");
        if (o.Taps.Count > 0 && !o.Dev) return Fail(out error, "--tap works only together with --dev");
        if (o.Puts.Count > 0 && !o.Dev) return Fail(out error, "--put works only together with --dev");
        if (o.Gestures.Count > 0 && !o.Dev) return Fail(out error, $"{(o.Gestures[0].IsDrag ? "--drag" : "--click")} works only together with --dev");
        return o;
    }

    /// <summary>The widest and tallest board a level has.</summary>
    /// <summary>A gold pool file that a gold record plays: 20001 and the shipped files after it.</summary>
    private static bool IsShippedGoldLevel(int n) => LevelFiles.IsGoldPoolNumber(n) && n < LevelFiles.GoldPoolFirst + Math.Max(1, LevelFiles.GoldPoolSize());

    private static string GoldLevelsText()
    {
        int last = LevelFiles.GoldPoolFirst + Math.Max(1, LevelFiles.GoldPoolSize()) - 1;
        return last == LevelFiles.GoldPoolFirst ? $"{last}" : $"{LevelFiles.GoldPoolFirst} to {last}";
    }

    public const int BoardSide = CheckLevelFile.MaxBoardSpan + 1;

    /// <summary>
    /// The first scripted tap or put that falls outside a level's board of <paramref name="width"/> × <paramref name="height"/>
    /// cells, as a usage message; null when all fall on it.
    /// </summary>
    public string? CellOffLevelBoard(int width, int height, string levelNumber)
    {
        string board = $"level {levelNumber}'s {width} x {height} board";
        foreach (var t in Taps)
            if (OffBoard(t.X, t.Y, width, height)) return $"--tap {t.X},{t.Y}@{t.Frame}: {OffBoardReason(t.X, t.Y, board, width, height)}";
        foreach (var p in Puts)
            if (OffBoard(p.X, p.Y, width, height)) return $"--put {p.X},{p.Y}={p.Kind}: {OffBoardReason(p.X, p.Y, board, width, height)}";
        return null;
    }

    private static bool OffBoard(int x, int y, int width, int height) => x >= width || y >= height;

    private static string OffBoardReason(int x, int y, string board, int width, int height) =>
        $"cell {x},{y} is outside {board} (X from 0 to {width - 1}, Y from 0 to {height - 1})";

    private static string CountMeaning(string flag) => flag switch
    {
        "--frames" => "a whole number",
        "--level" => "a level number",
        "--autoplay-hold" => "a number of frames",
        _ => "a number of levels",
    };

    private static bool IsValueFlag(string name) =>
        name is "--frames" or "--screenshot" or "--data" or "--clock" or "--show" or "--lang" or "--level" or "--autoplay" or "--autoplay-hold" or "--tap" or "--put" or "--click" or "--drag"
            or "--backend" or "--level-files" or "--level-shots" or "--current" or "--small-game" or "--lift-gate" or "--store" or "--store-prices"
            or "--social-account" or "--ads" or "--ad-seconds";

    /// <summary>The answers the desktop store can be set to give.</summary>
    public static readonly string[] StoreChoices = { "ask", "buy", "cancel", "restore" };
    /// <summary>How the desktop ad stand-in can be set to behave.</summary>
    public static readonly string[] AdsChoices = { "ok", "noinit", "noload", "nodisplay", "eea" };

    /// <summary>
    /// A backend named by hand: "off", an https URL, or http on 127.0.0.1 only (a plain-text login must not leave
    /// the machine); the server alone, with no path.
    /// </summary>
    public static bool TryBackend(string value, out string error)
    {
        error = "";
        if (value == "off") return true;
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
            error = $"--backend needs off or a URL, not '{value}'";
        else if (uri.AbsolutePath.Trim('/').Length > 0 || uri.Query.Length > 0 || uri.UserInfo.Length > 0)
            error = $"--backend names the server alone, as https://HOST[:PORT] or http://127.0.0.1:PORT, not '{value}'";
        else if (uri.Scheme != Uri.UriSchemeHttps && !(uri.Scheme == Uri.UriSchemeHttp && uri.Host == "127.0.0.1"))
            error = $"--backend needs an https URL, or http on 127.0.0.1, not '{value}'";
        return error.Length == 0;
    }

    private static bool IsGateName(string value, IReadOnlyCollection<string>? known) =>
        value == "all" || (known == null ? value.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') : known.Contains(value));

    // A language name ("Japanese") or a culture ("ja", "zh-TW").
    private static bool TryLanguage(string text, out LanguageType language)
    {
        if (!int.TryParse(text, out _) && Enum.TryParse(text, ignoreCase: true, out language)) return true;
        language = LanguageType.English;
        try
        {
            var culture = CultureInfo.GetCultureInfo(text);
            if (string.IsNullOrEmpty(culture.Name) || culture.EnglishName.StartsWith("Unknown", StringComparison.Ordinal)) return false;
            language = LanguageManager.MapDeviceLanguage(culture);
            return language != LanguageType.English || culture.TwoLetterISOLanguageName == "en";
        }
        catch (CultureNotFoundException) { return false; }
    }

    private static LaunchOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }

    private static bool TryCount(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TryFullPath(string text, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(text) || text.IndexOf('\0') >= 0) return false;
        try { full = Path.GetFullPath(text); return true; }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }

    private static readonly string[] ClockFormats =
    {
        "yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF",
        "yyyy-MM-dd'T'HH:mmzzz", "yyyy-MM-dd'T'HH:mm:sszzz", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz",
    };

    // A time without an offset is the player's local time; 'Z' or an offset pins it.
    private static bool TryClock(string text, out DateTimeOffset at)
    {
        if (text.EndsWith('Z') || text.EndsWith('z')) text = text[..^1] + "+00:00";
        return DateTimeOffset.TryParseExact(text, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out at);
    }

    /// <summary>
    /// The device clock these options ask for: the machine's clock, shifted so that it reads
    /// <see cref="ClockStart"/> at the moment of this call.
    /// </summary>
    public SystemClock CreateClock(IDeviceClock? machine = null)
    {
        if (ClockStart is not { } start) return new SystemClock();
        machine ??= new SystemClock();
        return new SystemClock(start.UtcDateTime - machine.UtcNow);
    }
}
