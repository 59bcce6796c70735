/*
 * Checks the name window and the portrait window against the managers that keep the player's
 * choice. The constructor loads both managers and names the player Robin, which the same-name
 * cases depend on. A test opens a window through Open, acts on its fields or cells, runs frames
 * and then reads the managers, so it sees what was really kept and not just what the window shows.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Teams.Windows;

namespace Cubefall.Tests.Team;

/// <summary>The one rename and the portrait picker of the settings tab.</summary>
public sealed class PlayerNameAndPortraitTests : IDisposable
{
    private readonly TeamWindowWorld _w = new();
    private HeadlessHost _host => _w.Host;
    private PanelHelper _panels => _w.Panels;

    public PlayerNameAndPortraitTests()
    {
        UserNameManager.GetInstance().Load();
        UserNameManager.GetInstance().SetUserName("Robin");
        UserPortraitManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Null stands for no panel helper, no tip window or a hidden one, so a null answer means that
    /// no tip is on screen.
    /// </summary>
    private static string? Tip() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(SimpleInfoTipWindow)) is { ActiveSelf: true } go ? go.GetComponent<SimpleInfoTipWindow>()!.mTextTip!.Value : null;

    private static string LanguageManagerText(string key) => Cubefall.Core.Texts.LanguageManager.GetInstance().GetString(key);

    /// <summary>
    /// The window arrives through the callback, which has to have run within the 30 frames;
    /// otherwise the result is null despite its type.
    /// </summary>
    private T Open<T>(Template template) where T : class
    {
        T? window = null;
        _panels.OpenWindow<T>(template, w => window = w);
        _host.RunFrames(30);
        return window!;
    }

    /// <summary>
    /// The outer spaces are trimmed first: "  ab  " counts as two letters and " Robin " equals the
    /// current name. Twelve letters are one too many, while an inner space and a digit pass, as in
    /// "Maple 7". Null means accepted.
    /// </summary>
    [Theory]
    [InlineData("", "UserNameCanNotBeEmpty")]
    [InlineData("  ab  ", "NameTooShort")]
    [InlineData("abcdefghijkl", "NameTooLong")]
    [InlineData("Ann.Lee", "CharacterNotSupported")]
    [InlineData("idiot1", "SensitiveWordsTip")]
    [InlineData(" Robin ", "NameIsSame")]
    [InlineData("Maple 7", null)]
    public void A_new_name_is_checked_rule_by_rule(string typed, string? refusal) =>
        Assert.Equal(refusal, ChangeNameWindow.Refusal(typed));

    [Fact]
    public void Typing_drops_letters_outside_the_set_and_keeps_eleven_and_a_rename_counts_once()
    {
        var window = Open<ChangeNameWindow>(ChangeNameWindow.Template);
        var field = window.mInputField_Entry!;
        field.Value = "Zoë";
        Assert.Equal("Zo", field.Value);
        _host.RunFrames(2);
        Assert.Equal(LanguageManagerText("CharacterNotSupported"), Tip());
        // The first tip is put away here, or the later check for no tip would find this one.
        PanelHelper.GetInstance()?.HideWindow<SimpleInfoTipWindow>();
        field.Value = "abcdefghijklmnopqrst";
        Assert.Equal("abcdefghijk", field.Value);
        _host.RunFrames(2);
        Assert.Null(Tip()); // only cut to its length: nothing was refused

        var closed = 0;
        window.SetCloseAction(() => closed++);
        // Confirming the unchanged name must neither use up the rename nor close the window: the
        // count is still 0 here, and the close action has run just once after the second confirm.
        field.Value = "Robin";
        window.OnConfirm();
        Assert.Equal((0, "Robin"), (UserNameManager.GetInstance().GetChangeNameTimes(), UserNameManager.GetInstance().GetUserName()));
        field.Value = "Maple";
        window.OnConfirm();
        _host.RunFrames(60);
        Assert.Equal((1, "Maple", 1), (UserNameManager.GetInstance().GetChangeNameTimes(), UserNameManager.GetInstance().GetUserName(), closed));
    }

    [Fact]
    public void A_portrait_chosen_and_closed_without_continue_leaves_the_old_one_and_continue_keeps_the_new()
    {
        UserPortraitManager.GetInstance().SetPortraitId(2);
        var window = Open<UserPortraitWindow>(UserPortraitWindow.Template);
        Assert.Equal(9, window.Cells.Count);
        // Choosing moves only the window's selection. The manager keeps 2 until OnConfirm, which
        // is why leaving by OnEscape restores nothing and the next opening starts at 2 again.
        window.Choose(5);
        Assert.True(window.Cells[5].IsSelected && !window.Cells[2].IsSelected);
        // Every portrait shows in a frame, the chosen one too.
        Assert.All(window.Cells, c => Assert.Contains(c.GameObject.GetComponentsInChildren<Image>(),
            i => i.GameObject.ActiveInHierarchy && i.Sprite?.Name == Cubefall.Art.ArtNames.AvatarFrame));
        window.OnEscape();
        _host.RunFrames(60);
        Assert.Equal(2, UserPortraitManager.GetInstance().GetPortraitId());

        window = Open<UserPortraitWindow>(UserPortraitWindow.Template);
        Assert.Equal(2, window.SelectedId);
        Assert.True(window.Cells[2].IsSelected);
        window.Choose(7);
        window.OnConfirm();
        _host.RunFrames(60);
        Assert.Equal(7, UserPortraitManager.GetInstance().GetPortraitId());
    }
}
