using System.Globalization;

namespace Cubefall.Backend.Account;

/// <summary>The account wrapper's enumerations and records, and the culture its date and number texts use.</summary>
public static partial class ZarnitDefine
{
    /// <summary>The "en" forms of the wrapper's texts, pinned by pattern so they hold whatever culture data the runtime has.</summary>
    public static readonly CultureInfo Culture = MakeCulture();

    /// <summary>The date-time pattern of <see cref="ZarnitData.Dt2Str"/>: 9/17/2023 8:05:00 PM.</summary>
    public const string DateTimePattern = "M/d/yyyy h:mm:ss tt";

    private static CultureInfo MakeCulture()
    {
        CultureInfo basis;
        try { basis = CultureInfo.GetCultureInfo("en"); }
        catch (CultureNotFoundException) { basis = CultureInfo.InvariantCulture; }
        var c = (CultureInfo)basis.Clone();
        var f = c.DateTimeFormat;
        f.ShortDatePattern = "M/d/yyyy";
        f.LongTimePattern = "h:mm:ss tt";
        f.AMDesignator = "AM";
        f.PMDesignator = "PM";
        f.DateSeparator = "/";
        f.TimeSeparator = ":";
        c.NumberFormat.NumberDecimalSeparator = ".";
        c.NumberFormat.NegativeSign = "-";
        return CultureInfo.ReadOnly(c);
    }

    /// <summary>The code a server answers for a user id it does not know.</summary>
    public const int UserNotFound = 4101;

    public enum LoginType { Device = 0, Facebook = 1, Apple = 2 }

    public enum RankType { Global = 0, Local = 1, Team = 2, TeamLocal = 3 }

    public enum TeamMsgType { Join = 1, Leave = 2, Kick = 3, Help = 4, Chat = 5 }

    public enum TeamType { Public = 1, Private = 2 }

    public enum EmailType { None = 0, Normal = 1, LevelUp = 2, OrderRecover = 3, FeedbackAward = 4, GameNotify = 5, TeamGiveLife = 6, Trash = 999 }
}
