/*
 * Tests the rename dialog from two sides: the static `Refusal` check, which turns a typed string
 * into a tip key or null, and the live window reached from the settings tab. The window tests go
 * through `Open`, which hands back the scene they must dispose, and they advance by running
 * frames. The stored name and the blocked words live in singletons, so tests set them up before
 * using them.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Home;

public class InputNameWindowTests
{
    private static (MapTestScene s, MainGroup_Config tab, InputNameWindow w) Open()
    {
        var s = new MapTestScene(3);
        UserNameManager.GetInstance().SetUserName("");
        s.Host.RunFrames(2);
        var tab = MainGroupWindow.GetInstance()!.mConfig!;
        tab.Show();
        s.Host.RunFrames(2);
        tab.OnRename();
        s.Host.RunFrames(30);
        var go = PanelHelper.GetInstance()!.FindWindow(nameof(InputNameWindow));
        Assert.True(go is { ActiveSelf: true });
        return (s, tab, go!.GetComponent<InputNameWindow>()!);
    }

    /// <summary>
    /// Length counts after trimming, so "  ab  " is 2 letters and too short, while five spaces
    /// report empty rather than short. Blocked words match with spaces dropped ("x b a d y"
    /// contains "bad"), but other letters in between break the match.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", "NameTooShort")]
    [InlineData("abc", null)]
    [InlineData("     ", "UserNameCanNotBeEmpty")]
    [InlineData("abcdefghijkl", "NameTooLong")]
    [InlineData("ab_c", "CharacterNotSupported")]
    [InlineData("x b a d y", "SensitiveWordsTip")]
    [InlineData("bxxad", null)]
    public void A_typed_name_is_refused_with_its_tip_or_passes(string typed, string? key)
    {
        using var w = new TestWorld();
        SensitiveWordFilter.GetInstance().SetWords(new[] { "bad" });
        Assert.Equal(key, InputNameWindow.Refusal(typed));
    }

    [Fact]
    public void With_no_word_list_the_blocked_word_check_refuses_nothing()
    {
        using var w = new TestWorld();
        SensitiveWordFilter.GetInstance().SetWords(Array.Empty<string>());
        Assert.Null(InputNameWindow.Refusal("b a d"));
    }

    [Fact]
    public void Typing_filters_and_cuts_the_field_a_refusal_stores_nothing_and_a_good_name_shows_on_the_tab()
    {
        var (s, tab, w) = Open();
        using var _ = s;
        var field = w.mInputField_Entry!;
        // The filter runs inside the setter, as no frame passes before the check: 20 letters
        // become 11.
        field.Value = "abcdefghijklmnopqrst";
        Assert.Equal("abcdefghijk", field.Value);
        field.Value = "ab#c";
        Assert.Equal("abc", field.Value);

        field.Value = "  ab  ";
        w.OnContinue();
        s.Host.RunFrames(5);
        Assert.Equal("", UserNameManager.GetInstance().GetUserName());
        Assert.True(w.GameObject.ActiveSelf);

        field.Value = "Mira";
        w.OnContinue();
        s.Host.RunFrames(60);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal("Mira", UserNameManager.GetInstance().GetUserName());
        Assert.Equal("Mira", tab.mText_UserName!.Value);
    }

    [Fact]
    public void The_close_action_runs_once_per_opening_by_button_or_back_key()
    {
        var (s, _, w) = Open();
        using var __ = s;
        int closes = 0;
        w.SetCloseCallback(() => closes++);
        s.Host.PressBack();
        s.Host.RunFrames(60);
        Assert.Equal(1, closes);
        Assert.False(w.GameObject.ActiveSelf);
        // Closing again must not reach the callback, which the back key already used up.
        w.Close();
        s.Host.RunFrames(60);
        Assert.Equal(1, closes);
    }
}
