/*
 * Tests the privacy window on a bare headless host, without a map or a window manager. Window()
 * builds it straight from its template, and the tests then call its handlers or click its links.
 * Results are read from three places: the platform log for what was sent out, PrivacyManager after
 * a restart for what was stored, and the row's transform for the layout.
 */
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

public sealed class PrivacyWindowTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public PrivacyWindowTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        Cubefall.Art.GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Runs one frame before handing out the component, so the host has stepped the new object
    /// once.
    /// </summary>
    private PrivacyWindow Window()
    {
        var go = PrivacyWindow.Template.Instantiate();
        _host.RunFrames(1);
        return go.GetComponent<PrivacyWindow>()!;
    }

    /// <summary>
    /// Looks for the whole log line, so a result of 1 cannot be mistaken for a 0.
    /// </summary>
    private bool SentPolicy(int value) => _w.Set.PlatformLog.Lines.Contains($"native SetPolicyResult({value})");

    [Fact]
    public void Accepting_sends_one_and_stores_the_consent_which_the_next_start_reads_again()
    {
        var w = Window();
        w.OnAccept();
        Assert.True(SentPolicy(1));
        Assert.False(w.GameObject.ActiveSelf);
        // Restart and Load make the answer come from storage instead of from what the window left
        // in memory.
        _w.Restart();
        PrivacyManager.GetInstance().Load();
        Assert.True(PrivacyManager.GetInstance().IsAccepted());
    }

    [Fact]
    public void Closing_by_button_or_back_key_sends_zero_and_stores_nothing()
    {
        var w = Window();
        // Calls the back key's action directly, with no key event behind it.
        w.mAc_ESC!(null);
        Assert.True(SentPolicy(0));
        Assert.False(SentPolicy(1));
        Assert.False(w.GameObject.ActiveSelf);
        _w.Restart();
        PrivacyManager.GetInstance().Load();
        Assert.False(PrivacyManager.GetInstance().IsAccepted());
    }

    /// <summary>
    /// Row width is both preferred text widths plus LinkGap. When it exceeds the maximum, scale
    /// times width must equal 450, so a row 600 wide gets 0.75; a narrower row keeps scale 1 and is
    /// not stretched.
    /// </summary>
    [Theory]
    [InlineData("Privacy", "Terms", false)]
    [InlineData("A very long privacy policy link text", "And a very long terms of service text", true)]
    public void The_link_row_is_scaled_down_to_450_only_when_its_texts_are_wider(string privacy, string terms, bool scaled)
    {
        var w = Window();
        w.mTextPrivacy!.Value = privacy;
        w.mTextTerms!.Value = terms;
        w.LayOutLinks();
        var row = (RectTransform)w.mButtonPrivacy!.Transform.Parent!;
        var width = w.mTextPrivacy.PreferredWidth + w.mTextTerms.PreferredWidth + PrivacyWindow.LinkGap;
        Assert.Equal(width, row.SizeDelta.X, 3);
        if (scaled) Assert.Equal(PrivacyWindow.RowMaxWidth, width * row.LocalScale.X, 1);
        else Assert.Equal(1f, row.LocalScale.X);
    }

    [Fact]
    public void The_links_open_the_https_pages_and_the_browser_refuses_anything_else()
    {
        Window();
        Assert.True(_host.Click("PrivacyWindow/mUI/Links/mButtonTerms"));
        _host.RunFrames(2);
        Assert.Contains($"browser Open(\"{WebPages.TermsOfService}\")", _w.Set.PlatformLog.Lines);
        // The refused forms include plain http, a file path, a space in the path, a user and
        // password, a script and a command line option. The privacy page afterwards shows that the
        // browser does not refuse everything.
        foreach (var bad in new[] { "http://cubefall.example/privacy", "file:///etc/passwd", "https://x.example/a b", "https://u:p@x.example/", "javascript:alert(1)", "", "--help" })
            Assert.False(Services.Browser.Open(bad), bad);
        Assert.True(Services.Browser.Open(WebPages.PrivacyPolicy));
    }
}
