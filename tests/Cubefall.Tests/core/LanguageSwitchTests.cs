/*
 * Follows a language change all the way to texts on screen, with the real start scene and main
 * screen running in a headless host. The first test loads the start scene, which creates the font
 * and sound managers, then switches language and reads a small caption that refills itself on the
 * change event. The second starts in Japanese and checks that texts marked with a key, including a
 * title of the main screen, show the table's words.
 */
using Cubefall.App;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>The start scene brings the font and sound managers up; a language switch reaches the texts on screen.</summary>
public class LanguageSwitchTests : LanguageTestBase
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// The base constructor has already run, so World exists here. It resets the font manager but
    /// not the audio singletons, which would otherwise carry over from an earlier test.
    /// </summary>
    public LanguageSwitchTests()
    {
        _host = new HeadlessHost(World.Clock);
        World.UseHost(_host);
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
    }

    /// <summary>A caption that fills itself from the table and again on every language change.</summary>
    private sealed class Caption : Behaviour
    {
        public Text? mText;
        public string Key = "Continue";

        /// <summary>
        /// The text must exist before the first Refill, which writes to it. That call fills the
        /// caption at once, since the event only tells of later changes.
        /// </summary>
        protected override void Awake()
        {
            mText = GameObject.AddComponent<Text>();
            Refill();
            LanguageManager.GetInstance().LanguageChanged += Refill;
        }

        private void Refill()
        {
            var answer = LanguageManager.GetInstance().GetText(Key);
            // With an unknown key, or once the text is destroyed, the caption keeps what it has;
            // the event can still arrive after the text has gone.
            if (answer == null || !mText.IsAlive()) return;
            mText!.Value = answer.Text;
            mText.Font = answer.Font;
            mText.Bold = LanguageManager.GetInstance().GetFontStyle() == FontStyle.Bold;
        }
    }

    [Fact]
    public void A_switch_refills_a_shown_text_in_the_new_language_font_and_style()
    {
        LanguageManager.GetInstance().DeviceCulture = () => System.Globalization.CultureInfo.GetCultureInfo("en-US");
        // The scene has to be registered before it can be loaded by its index, and the managers
        // are looked for only after two frames have run.
        InitScene.Register();
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        _host.RunFrames(2);
        Assert.NotNull(FontManager.GetInstance());
        Assert.NotNull(AudioManager.GetInstance()?.SoundAudio);

        var caption = GameObject.CreateWith<RectTransform>("Caption").AddComponent<Caption>();
        Assert.Equal(("Continue", "Poet", false), (caption.mText!.Value, caption.mText.Font?.Name, caption.mText.Bold));

        LanguageManager.GetInstance().SetLanguage(LanguageType.Japanese);
        _host.RunFrames(1);

        Assert.Equal(("続ける", "Arial", true), (caption.mText.Value, caption.mText.Font?.Name, caption.mText.Bold));
        // The switch also replaces the engine-wide default font, so texts without a font of their
        // own can follow the language.
        Assert.Same(FontManager.GetInstance()!.mARIAL_CJK, Font.Default);
        Assert.All("続ける", c => Assert.True(GlyphRegistry.Contains(c)));
    }

    [Fact]
    public void Layout_texts_marked_with_a_key_show_the_current_language_and_the_main_screen_titles_follow_its_tab_labels()
    {
        LanguageManager.GetInstance().DeviceCulture = () => System.Globalization.CultureInfo.GetCultureInfo("ja-JP");
        LanguageManager.GetInstance().Init();

        var moves = Ui.Text("Moves", "Moves", 22).Key("Moves").Build().GetComponent<Text>()!;
        Assert.Equal("手数", moves.Value);

        var main = Cubefall.Home.MainGroupWindow.Template.Instantiate(Ui.Canvas("Canvas").Build().Transform).GetComponent<Cubefall.Home.MainGroupWindow>()!;
        // The tabs are built while frames run, so the test waits for them with a limit instead of
        // reading the titles at once.
        Assert.True(_host.RunUntil(() => main.TabsBuilt, 1f), "the main screen's tabs were not built");
        // Inactive objects are searched too, since a title may sit on a page that is not showing.
        // Single also fails if two titles carry the same key.
        var title = GameObject.Find("MainGroupWindow")!.GetComponentsInChildren<TextKey>(includeInactive: true).Single(k => k.Key == "Rank");
        Assert.Equal(LanguageTexts.Get("Rank"), title.GetComponent<Text>()!.Value);
        // Without this check the test would pass even if both sides had fallen back to the plain
        // key.
        Assert.NotEqual("Rank", title.GetComponent<Text>()!.Value);
    }
}
