/*
 * Pins how the cloud save record turns values into text: dates, the MD5 form of the user id, and
 * the JSON document built from ProfileField entries. The date and document tests switch the
 * thread's culture and put it back in a finally block, because the same text must come out under
 * any regional setting. Tests that need a live account build an AccountRig with the backend off;
 * the others call static methods on ZarnitData and ZarnitBase. Expected texts are written out
 * literally, so a change of format fails here before it reaches saved data.
 */
using System.Globalization;
using System.Text.Json;
using Cubefall.Backend.Account;
using Cubefall.Player;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The record's date texts, the MD5 form and the data fields of the cloud save document.</summary>
public class DefinitionTests
{
    [Fact]
    public void A_date_time_goes_to_the_en_text_and_back_to_the_second_whatever_the_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "de-DE", "ja-JP", "en-US", "" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                // The 400 milliseconds have no place in the text, so the way back yields 20:05:00
                // exactly; the hour is written as 8 with PM and without a leading zero.
                var at = new DateTime(2023, 9, 17, 20, 5, 0, 400);
                Assert.Equal("9/17/2023 8:05:00 PM", ZarnitData.Dt2Str(at));
                Assert.Equal(at.AddMilliseconds(-400), ZarnitData.Str2Dt(ZarnitData.Dt2Str(at)));
                // The character before AM is a narrow no-break space, not a plain one, and must
                // still parse; 12:07:09 AM is hour 0.
                Assert.Equal(new DateTime(2024, 1, 2, 0, 7, 9), ZarnitData.Str2Dt("1/2/2024 12:07:09\u202FAM"));
                // Text that can't be read gives DateTime.MinValue instead of an exception, and so
                // does null.
                Assert.Equal(DateTime.MinValue, ZarnitData.Str2Dt("not a date"));
                Assert.Equal(DateTime.MinValue, ZarnitData.Str2Dt(null));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_md5_form_of_no_user_id_is_that_of_the_empty_text_and_follows_a_new_id()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", ZarnitBase._calMD5(""));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", rig.Account.UserIdMD5);
        // Setting UserId must change the MD5 form at once, and Logout must bring back that of the
        // empty text.
        rig.Account.UserId = "abc";
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", rig.Account.UserIdMD5);
        rig.Account.Logout();
        Assert.False(rig.Account.HasLogin);
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", rig.Account.UserIdMD5);
        // Writing through the GroupId indexer stores the value in the preferences under a key that
        // ends in the index.
        rig.Account.GroupId[7] = "g";
        Assert.Equal("g", Cubefall.Core.Services.Prefs.GetString("Zarnit_GroupId_7"));
    }

    [Fact]
    public void The_document_holds_the_fields_in_order_and_reads_back_through_a_json_reader()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var before = CultureInfo.CurrentCulture;
        // German writes 1.5 as 1,5, which would break the JSON number, so the document has to be
        // built independently of the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("""{"userData":{}}""", rig.Account._getSaveDataJson(Array.Empty<ProfileField>()));
            // A quote, a backslash, a control character, a line break and a non-ASCII letter each
            // have to survive the escaping and the reader.
            var tricky = "a\"b\\c\u0001d\né";
            var doc = rig.Account._getSaveDataJson(new[]
            {
                ProfileField.Int("Life", -3), ProfileField.Float("Rate", 1.5f), ProfileField.Text("Name", tricky),
                ProfileField.Text("FbId", null!), ProfileField.Time("Life_Infinite", new DateTime(2023, 9, 17, 20, 5, 0)),
            });
            Assert.StartsWith("""{"userData":{"Life":-3,"Rate":1.5,"Name":""", doc);
            using var read = JsonDocument.Parse(doc);
            var data = read.RootElement.GetProperty("userData");
            Assert.Equal(tricky, data.GetProperty("Name").GetString());
            // A null text is written as an empty string, not as a JSON null.
            Assert.Equal("", data.GetProperty("FbId").GetString());
            Assert.Equal("9/17/2023 8:05:00 PM", data.GetProperty("Life_Infinite").GetString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_new_record_gives_28_fields_in_declaration_order_with_empty_texts()
    {
        var fields = new List<ProfileField>();
        ZarnitBase._getDataFields(new ZarnitData(), fields);

        Assert.Equal(28, fields.Count);
        Assert.Equal(new[] { "PortraitId", "Name", "FbId", "CurLevel" }, fields.Take(4).Select(f => f.Key));
        Assert.Equal("RoundCompCnt", fields[^1].Key);
        Assert.Equal(("", ""), (fields.Single(f => f.Key == "TeamId").TextValue, fields.Single(f => f.Key == "TeamName").TextValue));
        Assert.All(fields.Where(f => f.Kind == ProfileFieldKind.Text), f => Assert.Equal("", f.TextValue));
    }
}
