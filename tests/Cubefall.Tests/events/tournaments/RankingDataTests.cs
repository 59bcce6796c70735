/*
 * Checks the row handling shared by the zoo and bell rankings: merging a reply, placing the own
 * row, letting rivals' shown scores climb, and storing the rows in binary files. A reply is merged
 * by id into the existing rows, then the own row is added with the player's current progress and
 * the places are set. The zoo ranking reads that progress through a callback onto a field of the
 * test, while the bell ranking takes it from the collect activity. The file tests work on the
 * encoder and decoder directly and through the zoo ranking's path.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.Tournaments;

namespace Cubefall.Tests.Events.Tournaments;

public sealed class RankingDataTests : IDisposable
{
    private readonly EventTestWorld _w = new("2023-09-08T12:00:00");

    public RankingDataTests()
    {
        Services.Prefs.SetString(NativeBridge.KeyUniqueId, "dev-0123456789");
        // The lambda reads the field at each call, so a test may set _own at any point before the
        // merge that should see it.
        Zoo.Progress = () => _own;
    }

    public void Dispose() => _w.Dispose();

    private int _own;
    private static ZooMarathonDataManager Zoo => ZooMarathonDataManager.GetInstance();
    private static BellRankingDataManager Bell => BellRankingDataManager.GetInstance();

    private static List<RankField> Reply(params (string Id, string Name, int Score)[] rows) =>
        rows.Select(r => new RankField(r.Id, r.Name, r.Score, 0)).ToList();

    /// <summary>
    /// The row for "a" stays the same object: its score goes from 10 to 15, while its first name
    /// and the display name set by hand survive the reply's "renamed". Code holding a row across
    /// merges relies on this.
    /// </summary>
    [Fact]
    public void A_merge_drops_rows_missing_from_the_reply_updates_known_ones_and_adds_new_ones()
    {
        Zoo.MergeServerRanking(Reply(("a", "A", 10), ("b", "B", 20)), 3);
        var a = Zoo.Rows.Single(r => r.Id == "a");
        a.DisplayName = "kept";
        Zoo.MergeServerRanking(Reply(("a", "renamed", 15), ("c", "C", 1)), 3);
        Assert.Equal(["a", "c", "dev-0123456789"], Zoo.Rows.Select(r => r.Id).Order());
        Assert.Same(a, Zoo.Rows.Single(r => r.Id == "a"));
        Assert.Equal((15, "A", "kept"), (a.Score, a.Name, a.DisplayName));
    }

    /// <summary>
    /// A device-like id of 36 letters gets both a portrait and a bot name. A numeric id gets no
    /// portrait, and only when its name is empty does ShownName fall back to a bot name.
    /// </summary>
    [Fact]
    public void Anonymous_rows_get_a_built_in_portrait_and_a_bot_name_and_numeric_ids_keep_empty_looks()
    {
        var device = new string('f', 36);
        Zoo.MergeServerRanking(Reply((device, "Dev", 5), ("10023", "Ann", 5), ("10024", "", 5)), 2);
        var names = Cubefall.Teams.RandomNameManager.GetInstance().Names;
        var anonymous = Zoo.Rows.Single(r => r.Id == device);
        Assert.Matches("^player-head-icon-[0-8]$", anonymous.IconName);
        Assert.Contains(anonymous.DisplayName, names);
        var social = Zoo.Rows.Single(r => r.Id == "10023");
        Assert.Equal(("", ""), (social.IconName, social.DisplayName));
        var nameless = Zoo.Rows.Single(r => r.Id == "10024");
        Assert.Equal("", nameless.IconName);
        Assert.Contains(nameless.ShownName, names);
    }

    /// <summary>
    /// Scores 9, 5 and 5 put the own row at index 2, because the tie goes to the rival. The rank of
    /// 7 passed in does not become its place, and two rows of 100 units above it give the offset
    /// 200.
    /// </summary>
    [Fact]
    public void The_own_row_appended_last_ranks_below_an_equal_score_and_places_run_from_0()
    {
        _own = 5;
        Bell.OwnRow = null;
        CollectActivityManager.GetInstance().SetProgress(5);
        Bell.MergeServerRanking(Reply(("x", "X", 5), ("y", "Y", 9)), 7);
        Assert.Equal(["y", "x", "dev-0123456789"], Bell.Rows.Select(r => r.Id));
        Assert.Equal([0, 1, 2], Bell.Rows.Select(r => r.Place));
        Assert.Equal((2, 200f), (Bell.GetOwnPlace(), Bell.OwnRowOffset));
        Assert.True(Bell.OwnRow!.IsSelf);
    }

    /// <summary>
    /// Anything under one hour gives 1, and so does a negative span from a clock set back.
    /// DateTime.MinValue also gives 1, although the span it makes is enormous.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.0, 7)]
    [InlineData(3.9, 11)]
    [InlineData(25, 25)]
    [InlineData(-2, 1)]
    public void The_climb_rate_follows_the_hours_since_the_last_reply(double hours, int rate)
    {
        var t = new DateTime(2023, 9, 8, 12, 0, 0);
        Assert.Equal(rate, RankingDataManager.RateSince(t, t.AddHours(hours)));
        Assert.Equal(1, RankingDataManager.RateSince(DateTime.MinValue, t));
    }

    /// <summary>
    /// The rival's real score is 500, but it first shows only 1 to 3 above the player's 300. A
    /// rival behind the player shows its real 100 at once.
    /// </summary>
    [Fact]
    public void A_rival_ahead_shows_just_above_the_player_and_never_past_its_real_score()
    {
        _own = 300;
        Zoo.MergeServerRanking(Reply(("r", "R", 500), ("low", "L", 100)), 2);
        var r = Zoo.Rows.Single(x => x.Id == "r");
        Assert.InRange(r.DisplayScore, 301, 303);
        Assert.Equal(100, Zoo.Rows.Single(x => x.Id == "low").DisplayScore);
        for (var i = 0; i < 40; i++)
        {
            // The day runs 9, 10, 11 and back to 9, so the climb must go on, and stop at 500, even
            // when some replies come with an earlier clock.
            _w.At($"2023-09-{9 + i % 3:00}T12:00:00");
            Zoo.MergeServerRanking(Reply(("r", "R", 500), ("low", "L", 100)), 2);
        }
        Assert.Equal(500, r.DisplayScore);
    }

    /// <summary>
    /// int.MaxValue stands for no place, so that an unranked player never passes for place 0, the
    /// first. After clearing, the kept own row is alone and is placed at 0.
    /// </summary>
    [Fact]
    public void No_rows_means_no_place_and_clearing_keeps_the_own_row_for_the_next_placement()
    {
        Assert.Equal(int.MaxValue, Zoo.GetOwnPlace());
        Zoo.MergeServerRanking(Reply(("a", "A", 10)), 1);
        Assert.True(File.Exists(Zoo.RowsPath));
        Zoo.ClearData();
        Assert.False(File.Exists(Zoo.RowsPath));
        Assert.Empty(Zoo.Rows);
        Assert.NotNull(Zoo.OwnRow);
        Zoo.PlaceOwnRow(true);
        Assert.Equal(0, Zoo.GetOwnPlace());
    }

    [Fact]
    public void A_row_is_written_in_the_files_layout_and_both_files_read_back()
    {
        var row = new RankingRow { Id = "a", Score = 5, DisplayScore = 5 };
        // Each text is preceded by its length in two bytes, which is what limits how long a name
        // can be.
        Assert.Equal(Convert.FromHexString("01000000" + "0100" + "61" + "0000" + "05000000" + "0000" + "0000" + "05000000"), RankingFiles.EncodeRows([row]));

        _own = 4;
        Zoo.MergeServerRanking(Reply(("a", "Ä", 10), (new string('e', 32), "", 3)), 9);
        var rows = Zoo.Rows.Select(r => (r.Id, r.Name, r.Score, r.IconName, r.DisplayName, r.DisplayScore)).ToList();
        _w.Restart();
        // The progress callback is given again after the restart and before Load, so the own row
        // reads back with the same score of 4.
        ZooMarathonDataManager.GetInstance().Progress = () => 4;
        Zoo.Load();
        Assert.Equal(rows, Zoo.Rows.Select(r => (r.Id, r.Name, r.Score, r.IconName, r.DisplayName, r.DisplayScore)).ToList());
        Assert.Equal(("dev-0123456789", 4), (Zoo.OwnRow!.Id, Zoo.OwnRow.Score));
    }

    /// <summary>
    /// Cutting three bytes damages only the second row, so the first survives. The count in the
    /// first four bytes is not relied on: two billion still yields the two rows present, a negative
    /// count yields none, and two bytes are too few to hold a count.
    /// </summary>
    [Fact]
    public void A_short_or_lying_file_keeps_its_complete_rows()
    {
        var two = RankingFiles.EncodeRows([new RankingRow { Id = "a" }, new RankingRow { Id = "b" }])!;
        Assert.Equal(["a"], RankingFiles.DecodeRows(two[..^3]).Select(r => r.Id));
        var lying = (byte[])two.Clone();
        BitConverter.GetBytes(2_000_000_000).CopyTo(lying, 0);
        Assert.Equal(["a", "b"], RankingFiles.DecodeRows(lying).Select(r => r.Id));
        BitConverter.GetBytes(-5).CopyTo(lying, 0);
        Assert.Empty(RankingFiles.DecodeRows(lying));
        Assert.Empty(RankingFiles.DecodeRows([1, 2]));
    }

    [Fact]
    public void A_long_ranking_is_written_whole_and_a_text_too_long_for_the_format_keeps_the_previous_file()
    {
        // 10,000 rows take about 600 KB: far past the 102,400 bytes the buffer starts with.
        var many = Enumerable.Range(0, 10_000).Select(i => new RankingRow { Id = new string('x', 36) + i, Name = "Ä" + i, Score = i, DisplayScore = i }).ToList();
        Assert.True(RankingFiles.Replace(Zoo.RowsPath, RankingFiles.EncodeRows(many)));
        var back = RankingFiles.DecodeRows(File.ReadAllBytes(Zoo.RowsPath));
        Assert.Equal(many.Select(r => (r.Id, r.Name, r.Score)), back.Select(r => (r.Id, r.Name, r.Score)));

        Zoo.MergeServerRanking(Reply(("a", "A", 10)), 1);
        var before = File.ReadAllBytes(Zoo.RowsPath);
        var tooLong = new List<RankingRow> { new() { Id = "a", Name = new string('n', 70_000) } };
        // A name of 70,000 characters exceeds the 65,535 that a two-byte length can express. The
        // encoder returns null for the whole list, and Replace answers null with false and leaves
        // the file alone.
        Assert.Null(RankingFiles.EncodeRows(tooLong));
        Assert.False(RankingFiles.Replace(Zoo.RowsPath, RankingFiles.EncodeRows(tooLong)));
        Assert.Equal(before, File.ReadAllBytes(Zoo.RowsPath));

        // A write that stops midway leaves only its temporary file; the previous file still reads whole.
        File.WriteAllBytes(Zoo.RowsPath + ".tmp", before[..5]);
        Assert.Equal(["a", "dev-0123456789"], RankingFiles.DecodeRows(File.ReadAllBytes(Zoo.RowsPath)).Select(r => r.Id).Order());
    }

    /// <summary>
    /// The request made before RequestAllowed is set does nothing, and the first allowed one uses
    /// the permission up, so three calls make one pull.
    /// </summary>
    [Fact]
    public void Each_ranking_is_pulled_at_most_once_per_map_start()
    {
        var pulls = 0;
        Zoo.Pulling += () => pulls++;
        Zoo.RequestRanking();
        Zoo.RequestAllowed = true;
        Zoo.RequestRanking();
        Zoo.RequestRanking();
        Assert.Equal(1, pulls);
    }
}
