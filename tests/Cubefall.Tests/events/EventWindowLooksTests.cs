using System.Numerics;
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Tests.Core;

namespace Cubefall.Tests.Events;

/// <summary>
/// The event windows shown alone, as a player with no event running meets them, in each of the ten languages:
/// within five seconds every text they show is filled and in the player's language (no empty label, no raw key,
/// no English left over), and the parts the layout keeps apart do not lie over each other.
/// </summary>
public class EventWindowLooksTests : LanguageTestBase
{
    /// <summary>Two parts of a window that must not overlap (<c>Inside</c>: the first lies wholly within the second).</summary>
    public sealed record Rule(string A, string B, bool Inside = false);

    // Texts a window keeps empty on purpose while nothing runs: a message line between two messages.
    private static readonly Dictionary<string, string[]> MayBeEmpty = new()
    {
        ["LavaActivityWindow"] = ["mTextDesc"],
        // A chest prize is its picture alone.
        ["PassWindow"] = ["mText_Free", "mText_Cash"],
        // The first three places show their medal instead.
        ["StarCollectZooWindow"] = ["mTextRanking"],
    };

    private static readonly Dictionary<string, Rule[]> Rules = new()
    {
        ["LavaActivityWindow"] = [new("TimePlate", "mImage_GrandPrize"), new("mButtonDetail", "Ribbon"), new("mTextDesc", "mButtonContinue")],
        ["DeepSeaWindow"] = [new("mScrollRect", "mAllPrizeGroup")],
        ["Anniversary2022Window"] = [new("mTextContinue", "mButtonPlay"), new("mTextContinue", "mButtonClaim"), new("Banner", "mNormal"), new("Banner", "mButtonClose")],
        ["CollectActivityWindow"] = [new("mTextDesc", "mRulePanel", Inside: true)],
        ["StarCollectActivityWindow"] = [new("TimePlate", "RulePanel/mPanel", Inside: true)],
        ["SnowmanActivityWindow"] = [new("mBottom/mBG", "SnowmanActivityWindow", Inside: true), new("mText_1", "mTop/Ribbon")],
        ["ThanksgivingGiftWindow"] = [],
        ["ChrismasZooWindow"] = [new("mTextEmpty", "mTop_2", Inside: true)],
        ["NewYear2023ZooWindow"] = [new("mTextEmpty", "mTop_2", Inside: true)],
        ["StarCollectZooWindow"] = [],
        ["Snowman2021Window"] = [],
        ["ChristmasTree2021Window"] = [],
        ["LuckDrawWindow"] = [new("mTextGoldPrice", "mButtonGold", Inside: true), new("Coin", "mTextGoldPrice"), new("mButtonTurn/Ticket", "mButtonTurn/mTextSpin"),
            new("mButtonAds/Video", "mButtonAds/mTextAds"), new("Pointer", "TipWidget")],
        ["PassWindow"] = [new("mTextPrice", "mButtonBuy", Inside: true)],
        ["PassBuyWindow"] = [],
        ["EndlessTreasureWindow"] = [],
        ["CubePartyWindow"] = [],
        ["KeyActivityWindow"] = [],
        ["MultiItemGetWindow"] = [new("Slot0", "mPanel", Inside: true)],
        ["ChangeTeamWindow"] = [],
        ["TeamInfoWindow"] = [new("mScrollRect", "Sheet", Inside: true)],
        ["SkyRaceWindow"] = [new("mPortrait", "mBG_Others"), new("mTextName", "mBG_Others")],
        ["SkyRaceDetailWindow"] = [],
    };

    // Parts a window with nothing running must not show: a Play into a season that is over, an empty list plate.
    private static readonly Dictionary<string, string[]> HiddenWhenEnded = new()
    {
        ["ChrismasZooWindow"] = ["mButtonPlay", "mItemBg"],
        ["NewYear2023ZooWindow"] = ["mButtonPlay", "mItemBg"],
        ["StarCollectZooWindow"] = ["mButtonPlay"],
        // The holiday pack is sold only while it runs.
        ["CollectActivityWindow"] = ["mButtonPlay", "mButtonPack"],
        ["StarCollectActivityWindow"] = ["mButtonPlay"],
        // A race that is not open to the player reads "Finished": nothing to start.
        ["SkyRaceDetailWindow"] = ["mButtonStart"],
        // A run whose timer reads Finished offers no stage, free or paid.
        ["EndlessTreasureWindow"] = ["mButtonFree", "mButtonCash"],
    };

    // Texts a window must read, by their keys: a window's title is its own, not a neighbour's.
    private static readonly Dictionary<string, (string Part, string Key)[]> Reads = new()
    {
        ["ChristmasTree2021Window"] = [("mTextTitle", "ChristmasTree2021Title")],
        ["SnowmanActivityWindow"] = [("mTextTitle", "SnowManTitle")],
    };

    // Lines a window with nothing running must show: its empty list says the season has ended.
    private static readonly Dictionary<string, string[]> ShownWhenEnded = new()
    {
        ["CollectActivityWindow"] = ["mTextNoRanking"],
        ["StarCollectActivityWindow"] = ["mTextNoRanking"],
    };

    public static IEnumerable<object[]> Cases() =>
        from window in Rules.Keys
        from language in Enum.GetValues<LanguageType>()
        select new object[] { window, language };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_shown_alone_fills_its_texts_in_the_language_and_keeps_its_parts_apart(string window, LanguageType language)
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        DevShowScene.Start(window, language);
        // Five seconds: what loads or counts down has settled into the window's running, empty or ended state.
        host.RunFrames(5 * 60);

        var root = PanelHelper.GetInstance()!.FindWindow(window);
        Assert.True(root != null, $"{window} did not open");
        var faults = TextFaults(root!, language, MayBeEmpty.GetValueOrDefault(window, [])).Concat(OverlapFaults(root!, Rules[window])).ToList();
        foreach (var part in HiddenWhenEnded.GetValueOrDefault(window, []))
            if (Find(root!, part) != null) faults.Add($"'{part}' shows though nothing runs");
        foreach (var part in ShownWhenEnded.GetValueOrDefault(window, []))
            if (Find(root!, part) == null) faults.Add($"'{part}' does not show though nothing runs");
        foreach (var (part, key) in Reads.GetValueOrDefault(window, []))
        {
            var expected = LanguageManager.GetInstance().GetEntry(key)?.GetText(language);
            var shown = Find(root!, part)?.GameObject.GetComponent<Text>()?.Value;
            if (string.IsNullOrEmpty(expected) || shown != expected) faults.Add($"'{part}' reads '{shown}', not the text of '{key}' ('{expected}')");
        }
        // A loading mark that still stands after five seconds would stand for good: nothing is coming.
        if (root!.GetComponentsInChildren<RectTransform>().Any(t => t.GameObject.Name == "mLoading" && t.GameObject.ActiveInHierarchy))
            faults.Add("its loading mark still shows");
        Assert.True(faults.Count == 0, $"{window} in {language}:\n" + string.Join("\n", faults));
    }

    private static IEnumerable<string> TextFaults(GameObject root, LanguageType language, string[] mayBeEmpty)
    {
        var languages = LanguageManager.GetInstance();
        var rows = languages.Keys.Select(k => languages.GetEntry(k)!).ToList();
        var own = rows.Select(r => r.GetText(language)).ToHashSet(StringComparer.Ordinal);
        var english = rows.Select(r => r.GetText(LanguageType.English)).Where(t => t.Any(char.IsLetter)).ToHashSet(StringComparer.Ordinal);
        var keys = rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var rootScale = root.Transform.LossyScale.Y;
        foreach (var text in root.GetComponentsInChildren<Text>())
        {
            if (!text.GameObject.ActiveInHierarchy || text.Color.A <= 0.01f) continue;
            var name = text.GameObject.Name;
            var value = text.Value.Trim();
            if (value.Length == 0)
            {
                if (!mayBeEmpty.Contains(name)) yield return $"'{name}' is empty";
                continue;
            }
            // The size it is drawn at, after a best fit and the scales of the parts it sits in.
            var drawn = text.GetLayout().FontSize * text.Transform.LossyScale.Y / rootScale;
            if (drawn < GameUi.MinTextSize - 0.5f) yield return $"'{name}' ('{value}') reads at {drawn:0.#}, below the house's smallest size";
            var box = ((RectTransform)text.Transform).Rect;
            var layout = text.GetLayout();
            if (layout.PreferredHeight > box.Height + 2 || (!text.Wrap && layout.PreferredWidth > box.Width + 2))
                yield return $"'{name}' ('{value}') runs out of its box: {layout.PreferredWidth:0}x{layout.PreferredHeight:0} in {box.Width:0}x{box.Height:0}";
            if (own.Contains(value)) continue;
            if (keys.Contains(value)) yield return $"'{name}' shows the raw key '{value}'";
            else if (language != LanguageType.English && english.Contains(value)) yield return $"'{name}' is still in English: '{value}'";
        }
    }

    private static IEnumerable<string> OverlapFaults(GameObject root, Rule[] rules)
    {
        foreach (var rule in rules)
        {
            var a = Find(root, rule.A);
            var b = Find(root, rule.B);
            if (a == null || b == null) continue;
            var (ra, rb) = (WorldRect(a), WorldRect(b));
            if (rule.Inside)
            {
                if (ra.min.X < rb.min.X - 1 || ra.min.Y < rb.min.Y - 1 || ra.max.X > rb.max.X + 1 || ra.max.Y > rb.max.Y + 1)
                    yield return $"'{rule.A}' {Show(ra)} is not inside '{rule.B}' {Show(rb)}";
            }
            else if (ra.min.X < rb.max.X - 1 && rb.min.X < ra.max.X - 1 && ra.min.Y < rb.max.Y - 1 && rb.min.Y < ra.max.Y - 1)
                yield return $"'{rule.A}' {Show(ra)} lies over '{rule.B}' {Show(rb)}";
        }
    }

    // The part of that name (or path below a part of that name) that the player sees, else none to check.
    private static RectTransform? Find(GameObject root, string path)
    {
        if (path == root.Name) return root.Transform as RectTransform;
        var parts = path.Split('/');
        foreach (var t in root.GetComponentsInChildren<RectTransform>())
        {
            if (t.GameObject.Name != parts[0]) continue;
            var found = parts.Length == 1 ? t : t.Find(string.Join('/', parts[1..])) as RectTransform;
            if (found != null && found.GameObject.ActiveInHierarchy) return found;
        }
        return null;
    }

    private static (Vector2 min, Vector2 max) WorldRect(RectTransform t)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        t.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    private static string Show((Vector2 min, Vector2 max) r) => $"({r.min.X:0},{r.min.Y:0})-({r.max.X:0},{r.max.Y:0})";
}
