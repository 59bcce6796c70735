/*
 * Unfolds a compact table of patterns into the full list of event names. Expand walks Patterns
 * from top to bottom and turns each entry into one name, a run of numbered names, or two names per
 * ad network. FindRange recognises a numbered entry by reading it from left to right with Number
 * and Skip, which share one moving index. NetworkVideoToken stands apart from this: it looks up a
 * fixed token by network and exact count and adds nothing to the list.
 */
using System.Globalization;

namespace Cubefall.Analytics;

/// <summary>
/// The readable names of the attribution events, in table order. "{a..b}" in an entry stands for the
/// numbers a to b, one name each.
/// </summary>
internal static class AnalyticsAliasNames
{
    // The ad networks whose impressions are counted by name.
    private static readonly string[] Networks =
    {
        "admesh", "bidlane", "clickray", "dunemob", "echoads", "fluxad", "gridpay",
        "hivemob", "inkreel", "jetbid", "kitemob", "loopads", "mintad", "novabid",
    };

    // The two networks whose videos of a day send their own events at 5, 8 and 10. These tokens have no readable
    // name and reach the log as they are.
    private static readonly Dictionary<(string Network, int Count), string> NetworkVideoTokens = new()
    {
        [("facebook", 5)] = "fbvd05", [("facebook", 8)] = "fbvd08", [("facebook", 10)] = "fbvd10",
        [("admob", 5)] = "amvd05", [("admob", 8)] = "amvd08", [("admob", 10)] = "amvd10",
    };

    /// <summary>The token of a network's video count of the day, or null when that count sends nothing.</summary>
    public static string? NetworkVideoToken(string network, int count) => NetworkVideoTokens.GetValueOrDefault((network, count));

    /// <summary>
    /// An entry may also carry a step, as in "{100..1000/100}", and the entry "{networks}" stands
    /// for the names built from Networks. Other classes build the same names from format strings:
    /// 250 gold collected in the window gives "1_within7days_collect_200coins_act" in
    /// AttributionBands.Steps. The spelling here, odd forms included, therefore has to match the
    /// senders letter for letter. The order of entries is the order of the result, so an entry put
    /// in the middle moves each later name, while one added at the end leaves the earlier positions
    /// alone.
    /// </summary>
    private static readonly string[] Patterns =
    {
        "1_loadsuc_enter_lv", "1_lv{1..10}_start_lv", "1_lv{1..10}_pass_lv", "1_lv22_pass_lv", "1_lv74_pass_lv",
        "2_mainpage_video_ad_click", "2_mainpage_video_ad_imp", "2_pause_button_click", "2_open_failpage_op_imp",
        "2_freeitem_button_imp", "2_freeitem_video_ad_click", "2_freeitem_video_ad_imp", "2_open_revivepage_op_imp",
        "2_revivevideo_button_imp", "2_revive_video_ad_click", "2_revive_video_ad_imp", "2_coinsrevive_button_click",
        "2_coinsrevive_success", "2_open_addlifepage_op_imp", "2_addlife_video_button_imp", "2_addlife_video_ad_click",
        "2_addlife_video_ad_imp", "2_addlife_coins_button_click", "2_addlife_coins_success", "2_open_signpage_op_imp",
        "2_sign_video_button_imp", "2_sign_video_ad_click", "2_sign_video_ad_imp", "2_all_video_ad_imp",
        "1_{1..7}ts_sign_ret", "2_open_shoppage_op_imp", "2_shoppage_video_button_imp", "2_shoppage_video_ad_click",
        "2_shoppage_video_ad_imp", "2_150_coin_iap_pay_199", "2_500_coin_iap_pay_499", "2_1000_coin_iap_pay_999",
        "2_2000_coin_iap_pay_1999", "2_4000_coin_iap_pay_3999", "2_8000_coin_iap_pay_7999", "1_removeads_iap_pay_099",
        "2_150_coingift_iap_pay_199", "2_500_coingift_iap_pay_699", "2_1200_coingift_iap_pay_1299",
        "2_3000_coingife_iap_pay_2499", "2_7000_coingift_iap_pay_4999", "2_16000_coingift_iap_pay_9999",
        "2_hsxfail_item_iap_pay", "2_bombfail_item_iap_pay", "2_samefail_item_iap_pay", "2_hammergame_item_iap_pay",
        "2_crossgame_item_iap_pay", "2_samegame_item_iap_pay", "1_allx{1..5}ts_iap_pay", "2_roulette_button_click",
        "2_roulette_video_ad_click", "2_all_iap_pay", "2_gameing_videogift_button_imp", "2_gameing_videogift_ad_click",
        "2_gameing_videogift_ad_imp", "2_gamefinished_videogift_imp", "2_gamefinished_videogift_ad_click",
        "2_gamefinished_videogift_ad_imp", "2_mainpage_videogift_button_imp", "2_hammer_item_use_act",
        "2_cross_item_use_act", "2_same_item_use_act", "2_50coins_spin_iap_buy", "2_freecoins_aftercloseshop_imp",
        "2_freecoins_aftercloseshop_video_click", "2_Beginner_iap_pay_199", "2_Mega_iap_pay_399", "2_Luxury_iap_pay_799",
        "2_Super_iap_pay_1999", "2_Giant_iap_pay_3999", "2_Champion_iap_pay_8999", "2_Beginner_iap_imp", "2_Mega_iap_imp",
        "2_Luxury_iap_imp", "2_Super_iap_imp", "2_Giant_iap_imp", "2_Champion_iap_imp", "1_revivex{1..5}_video_ad_click",
        "2_0ts_inter_ad_imp", "2_3ts_inter_ad_imp", "2_5ts_inter_ad_imp", "2_7ts_inter_ad_imp", "2_10ts_inter_ad_imp",
        "2_10tsmore_inter_ad_imp", "{networks}",
        "1_within7days_collect_{100..1000/100}coins_act", "1_within7days_use_{100..1000/100}coins_act",
        "1_within7days_all_iap", "1_within7days_pay{10..100/10}_iap", "1_all_pay{10..100/10}_iap", "1_all_pay200_iap",
        "1_all_pay500_iap", "1_all_pay1000_iap", "2_halloween_pack_iap_imp_1.99", "2_halloween_pack_iap_imp_9.99",
        "1_halloween_pack_iap_pay_1.99", "1_halloween_pack_iap_pay_9.99", "1_halloween_page_imp",
        "1_halloween_lv{1..4}_pass_act", "2_freerewards_page_imp", "2_freerewards_videobutton_imp",
        "2_freerewards_videobutton{1..3}_imp", "1_freerewards_videobutton{1..3}_click", "2_daily_pass{1..3}_act",
        "2_reserve_{200..2000/200}coins_act", "1_collectkey_star_act", "1_collectkey_complete_act",
        "1_makesnowman_star_act", "1_makesnowman_pass{1..10}_act", "1_passlever_page_imp", "1_passlever_{1..5}times_act",
        "1_bellscollect_page_imp", "1_bellscollect_continue_click", "1_bellscollect_pass{1..3}_act",
        "1_getreward_ranking{1..3}_act", "1_getreward_ranking4to5_act", "1_getreward_ranking5to10_act",
        "1_getreward_ranking10more_act", "2_christmas_pack_iap_pay_0.99", "2_christmas_pack_iap_pay_9.99",
        "2_christmas_pack_iap_pay_39.99", "2_christmas_pack_iap_pay_99.99", "2_starbox_double_button_imp",
        "2_starbox_double_video_click", "2_levelbox_double_button_imp", "2_levelbox_double_video_click",
        "1_watch_interx{1..10}_act", "1_watch_videox{1..10}_act", "1_smasheggs_free_act", "1_smasheggs_video_page_imp",
        "1_smasheggs_video_button_click", "1_changelevel_page_imp", "1_changelevel_pase{1..3}_act",
        "1_collecteggs_page_imp", "1_collecteggs_pase{1..3}_act", "2_easter_pack1_iap_pay_1.99",
        "2_easter_pack2_iap_pay_9.99", "2_easter_pack3_iap_pay_49.99", "1_firststart_pass_lv{1..50}_act",
        "1_less24h_pass_lv{1..50}_act", "1_stargame_{1..7}day_ret", "1_pass_lv{10..100/5}_act",
        "1_pass_lv{110..150/10}_act", "1_pass_lv{200..300/50}_act", "2_form_newrank_act", "1_watch_videox{5..9}_more_act",
        "1_stargame_payplayer_act", "1_watch_videox{1..10}_payplayer_act", "1_copylevel_page_imp",
        "1_copylevel_firststar_act", "1_copylevel_firststar_less{1..10}_act", "1_copylevel_firstpay_act",
        "2_copylevel_success_pay", "1_copylevel_pass{5..30/5}_act", "2_dailygift_nopayer_pay", "2_dailygift_payer_pay",
        "2_dailygift_all_pay", "2_mothersday_pack1_iap_pay_1.99", "2_mothersday_pack2_iap_pay_9.99",
        "2_mothersday_pack3_iap_pay_49.99", "2_dailygift_day{1..21}_pay", "1_dailygift_page_imp", "2_dailygift_page_imp",
        "2_piggybank_iap_pay", "1_success_piggybank{1..6}_pay", "1_at_piggybanking{1..3}_act",
        "1_get_starranking{1..3}_act", "1_get_starranking4to5_act", "1_get_starranking6to10_act",
        "1_get_starranking10more_act", "1_star_puzzle_page_act", "1_get_puzzle_reward{1..3}_act", "2_stagecollect_open_act",
        "2_newdailygift_nopayer_pay", "2_newdailygift_payer_pay", "2_newdailygift_all_pay",
        "2_independenceday_pack1_iap_pay_1.99", "2_independenceday_pack2_iap_pay_9.99",
        "2_independenceday_pack3_iap_pay_49.99", "2_purchasesteps_iap_pay_0.99",
        // A rating of four stars or more, sent to the store page.
        "1_rate_store_act",
        // The piggy bank window seen for the first time.
        "1_piggybank_page_imp",
        // One per commodity the older names do not cover (seasonal packs, sign-in tracks, stages, the pass).
        "2_commodity{19..69}_iap_pay",
        // The weekly sign-in's purchase, by the days signed when it was bought.
        "2_newdailygift_day{1..21}_pay",
    };

    /// <summary>Every readable name in table order.</summary>
    public static List<string> Expand()
    {
        // Duplicates are not filtered out, so two entries that unfold to the same name would put
        // it in the list twice.
        var names = new List<string>();
        foreach (var p in Patterns)
        {
            // This has to be the whole entry, not a part of one. It is tested before FindRange,
            // which finds no number after the brace and would let "{networks}" through as a
            // literal name.
            if (p == "{networks}")
            {
                // Both names of a network stay next to each other, video first, so the 14 networks
                // give 28 names in a row.
                foreach (var n in Networks)
                {
                    names.Add(n + "_video_ad_imp");
                    names.Add(n + "_inter_ad_imp");
                }
                continue;
            }
            // On success, at and length mark the text from the opening to the closing brace, which
            // is cut out and replaced by the number below.
            if (!FindRange(p, out var at, out var length, out var from, out var to, out var step))
            {
                // An entry without a readable range is a name already and goes in unchanged.
                names.Add(p);
                continue;
            }
            // Both ends are included when the step lands on them: "1_pass_lv{10..100/5}_act" gives
            // 10, 15 and so on up to 100, which is 19 names. A range whose start is above its end
            // gives none. The step has to be at least 1, since the loop moves forward only by it.
            // Just one range is replaced per entry; a second one would stay in the name as text.
            for (var i = from; i <= to; i += step)
                names.Add(p[..at] + i.ToString(CultureInfo.InvariantCulture) + p[(at + length)..]);
        }
        return names;
    }

    /// <summary>The first "{a..b}" or "{a..b/step}" of an entry: where it stands, how long it is, and its numbers.</summary>
    private static bool FindRange(string p, out int at, out int length, out int from, out int to, out int step)
    {
        // Tries each opening brace in turn, so a brace that does not begin a range is passed over
        // and the search goes on behind it. For "1_lv{1..10}_start_lv" it stops at 4 with length
        // 7, from 1, to 10 and step 1.
        for (at = p.IndexOf('{'); at >= 0; at = p.IndexOf('{', at + 1))
        {
            var i = at + 1;
            // Reset for each brace, so that a step read in a failed attempt does not carry over,
            // and a range without "/" counts by one.
            step = 1;
            // The checks run strictly from left to right, because each one starts where the one
            // before left the index; the first that fails gives up this brace.
            if (!Number(p, ref i, out from) || !Skip(p, ref i, "..") || !Number(p, ref i, out to)) continue;
            // A missing "/" is fine and keeps the step at 1, but a "/" with no number behind it
            // means this is not a range.
            if (Skip(p, ref i, "/") && !Number(p, ref i, out step)) continue;
            if (!Skip(p, ref i, "}")) continue;
            // The index now stands just behind the closing brace, so the length covers both
            // braces.
            length = i - at;
            return true;
        }
        // With no range found, at is -1 and the other results are zero; the caller must not use
        // them.
        length = from = to = step = 0;
        return false;
    }

    /// <summary>
    /// Moves the index past the text only when it stands exactly there, and leaves it alone
    /// otherwise. That is what lets the optional "/" be tried before "}". At the end of the entry
    /// it answers false.
    /// </summary>
    private static bool Skip(string p, ref int i, string text)
    {
        if (string.CompareOrdinal(p, i, text, 0, text.Length) != 0) return false;
        i += text.Length;
        return true;
    }

    /// <summary>
    /// Reads the run of digits at the index and moves past it. No digits at all, or a number too
    /// large for an int, answers false; a sign is not accepted.
    /// </summary>
    private static bool Number(string p, ref int i, out int value)
    {
        var start = i;
        while (i < p.Length && char.IsAsciiDigit(p[i])) i++;
        return int.TryParse(p.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
