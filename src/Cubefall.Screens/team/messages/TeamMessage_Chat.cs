using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>One chat line in a bubble: the sender, the text, how long ago; the player's own line waits with a spinner until the server has it.</summary>
public sealed class TeamMessage_Chat : TeamMessageElement
{
    public const float Width = 600, Height = 150, BubbleWidth = 496, TextWidth = 450, OneLine = 40;
    private static readonly Color MineTint = Color.FromBytes(214, 246, 190), OthersTint = Color.White;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mImage_BG;
    public Image? mBG;
    public Text? mTextName;
    public Text? mTextChat;
    public Text? mTextTime;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private float _height = Height;
    // What the age shown was made from (see AgeKey); none until the row is filled.
    private long _ageShown = long.MinValue;

    public override float RowHeight => _height;

    public static readonly Template MineTemplate = Row("mChat_Me", mine: true);
    public static readonly Template OthersTemplate = Row("mChat_Others", mine: false);

    // A bubble on the right for the player, on the left for the others; the bubble grows down with the text.
    private static Template Row(string name, bool mine) => GameUi.Template(name, () =>
    {
        var x = mine ? (Width - BubbleWidth) / 2 - 10 : -(Width - BubbleWidth) / 2 + 10;
        return Ui.Panel(name, Width, Height).Pivot(0.5f, 1f).Controller<TeamMessage_Chat>().Children(
            GameUi.Image("mImage_BG", ArtNames.Panel, sliced: true).Size(BubbleWidth, Height).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).At(x, 0)
                .Color(new Color(1, 1, 1, 0)).RaycastTarget(false).Children(
                    GameUi.Image("mBG", ArtNames.PanelInner, sliced: true).Size(BubbleWidth, Height - 10).Anchor(UiAnchor.Top).Pivot(0.5f, 1f)
                        .At(0, -4).Color(mine ? MineTint : OthersTint).RaycastTarget(false),
                    TeamLook.Plain("mTextName", 24, 300, 34).Anchor(UiAnchor.Top).Pivot(0, 1).At(-BubbleWidth / 2 + 22, -10)
                        .Set<Text>(t => t.Color = TeamLook.Soft),
                    Ui.Text("mTextTime", "", 20, TeamLook.Soft).Size(170, 30).Anchor(UiAnchor.Top).Pivot(1, 1).At(BubbleWidth / 2 - 20, -12)
                        .Align(TextAnchor.MiddleRight).RaycastTarget(false).Do(TeamLook.Body),
                    Ui.Text("mTextChat", "", 28, TeamLook.Ink).Size(TextWidth, OneLine).Anchor(UiAnchor.Top).Pivot(0, 1).At(-BubbleWidth / 2 + 22, -50)
                        .Align(TextAnchor.UpperLeft).RaycastTarget(false).Set<Text>(t => { t.RichText = false; t.Wrap = true; }).Do(TeamLook.Body)),
            LoadingMask.Spinner("mLoading", 60, 60).At(mine ? x - BubbleWidth / 2 - 36 : x + BubbleWidth / 2 + 36, -Height / 2).Active(false));
    });

    protected override void OnEnable() => Refresh();

    public override void Refresh()
    {
        TeamTexts.ShowName(mTextName, mData.SenderName);
        TeamTexts.ShowPlain(mTextChat, mData.Content, TeamTextRules.ChatMaxLength);
        _ageShown = long.MinValue;
        RefreshAge();
        var extra = 0f;
        if (mTextChat.IsAlive())
        {
            extra = Math.Max(0, mTextChat!.PreferredHeight - OneLine);
            if (mTextChat.Transform is RectTransform chat) chat.SizeDelta = new Vector2(TextWidth, OneLine + extra);
        }
        _height = Height + extra;
        if (Transform is RectTransform row) row.SizeDelta = new Vector2(Width, Height + extra);
        if (mImage_BG?.Transform is RectTransform bubble) bubble.SizeDelta = new Vector2(BubbleWidth, Height + extra);
        if (mBG?.Transform is RectTransform plate) plate.SizeDelta = new Vector2(BubbleWidth, Height - 10 + extra);
        TeamUi.Show(mLoading, mData.Sending);
    }

    /// <summary>Shows how long ago the line was sent, writing the text only when it changes.</summary>
    public void RefreshAge() => ShowAge((long)Math.Floor((GameTools.GetUtcNow() - mData.SendTime).TotalSeconds));

    private void ShowAge(long seconds)
    {
        var key = AgeKey(seconds);
        if (key == _ageShown) return;
        _ageShown = key;
        if (!mTextTime.IsAlive()) return;
        Span<char> chars = stackalloc char[AgeChars];
        var written = WriteElapsed(chars, seconds);
        if (written >= 0) mTextTime!.SetChars(chars[..written]);
        else mTextTime!.Value = FormatElapsed(seconds);
    }

    private const int AgeChars = 64;

    /// <summary>
    /// Shows an age of each length a line's age has in its first hours, for a row made ahead: its age text keeps a
    /// string of each, so the lines it shows later make none as they age. The next fill shows the line's own age.
    /// </summary>
    internal void WarmAges()
    {
        foreach (var seconds in WarmAgeSeconds) ShowAge(seconds);
        _ageShown = long.MinValue;
    }

    // "10h 10m ago", "1h 10m ago", "1h 1m ago", " 10s ago", " 0s ago": the text keeps the four before the last.
    private static readonly long[] WarmAgeSeconds = [36_600, 4_200, 3_660, 10, 0];

    /// <summary>
    /// Writes <see cref="FormatElapsed"/>'s text into <paramref name="chars"/> without a string, so a line's age that
    /// changes every second makes none; answers the characters written, or -1 where the text is not a number's (just
    /// now) or does not fit.
    /// </summary>
    public static int WriteElapsed(Span<char> chars, long seconds)
    {
        if (seconds < 0) return -1;
        var at = 0;
        if (seconds >= 86400)
        {
            var rest = seconds % 86400;
            return Put(chars, ref at, seconds / 86400, 'd') && (rest < 3600 || (Put(chars, ref at, ' ') && Put(chars, ref at, rest / 3600, 'h'))) ? at : -1;
        }
        if (seconds >= 3600 && !Put(chars, ref at, seconds / 3600, 'h')) return -1;
        seconds %= 3600;
        if (!Put(chars, ref at, ' ') || !(seconds < 60 ? Put(chars, ref at, seconds, 's') : Put(chars, ref at, seconds / 60, 'm'))) return -1;
        var manager = LanguageManager.GetInstance();
        if (manager.GetEntry("ago") == null) return at;
        var ago = manager.GetString("ago");
        if (!Put(chars, ref at, ' ') || ago.Length > chars.Length - at) return -1;
        ago.CopyTo(chars[at..]);
        return at + ago.Length;
    }

    private static bool Put(Span<char> chars, ref int at, long n, char unit)
    {
        if (!n.TryFormat(chars[at..], out var written, default, CultureInfo.InvariantCulture)) return false;
        at += written;
        return Put(chars, ref at, unit);
    }

    private static bool Put(Span<char> chars, ref int at, char c)
    {
        if (at >= chars.Length) return false;
        chars[at++] = c;
        return true;
    }

    /// <summary>
    /// What the text of <see cref="FormatElapsed"/> is made from: "just now"; below a day the hours and, within the
    /// hour, the seconds below a minute or else the minutes; from a day on the hours. Two ages of one key read the same.
    /// </summary>
    public static long AgeKey(long seconds)
    {
        if (seconds < 0) return -1;
        if (seconds >= 86400) return 1_000_000_000 + seconds / 3600;
        var rest = seconds % 3600;
        return seconds / 3600 * 1_000 + (rest < 60 ? rest : 60 + rest / 60);
    }

    public const string JustNowKey = "JustNow";

    /// <summary>
    /// How long ago a line was sent (below zero "just now"): days and hours from a day on ("1d 1h"), else hours and minutes or seconds with
    /// the language's "ago" ("1h 2m ago", " 45s ago", the blank kept in front when there are no hours).
    /// </summary>
    public static string FormatElapsed(long seconds)
    {
        var manager = LanguageManager.GetInstance();
        // A server clock a little ahead of the device's gives a line sent moments ago an age below zero.
        if (seconds < 0) return manager.GetEntry(JustNowKey) != null ? manager.GetString(JustNowKey) : FormatElapsed(0);
        var inv = CultureInfo.InvariantCulture;
        if (seconds >= 86400)
        {
            var days = (seconds / 86400).ToString(inv) + "d";
            var rest = seconds % 86400;
            return rest >= 3600 ? days + " " + (rest / 3600).ToString(inv) + "h" : days;
        }
        var prefix = "";
        if (seconds >= 3600)
        {
            prefix = (seconds / 3600).ToString(inv) + "h";
            seconds %= 3600;
        }
        var unit = seconds < 60 ? seconds.ToString(inv) + "s" : (seconds / 60).ToString(inv) + "m";
        var text = prefix + " " + unit;
        return manager.GetEntry("ago") != null ? text + " " + manager.GetString("ago") : text;
    }
}
