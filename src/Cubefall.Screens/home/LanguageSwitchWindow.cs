using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The language choice: a tap on a language makes it current at once; the window stays open until closed.</summary>
public sealed partial class LanguageSwitchWindow : BaseWindow
{
    // Each language by its own name, in the order of the language numbers.
    private static readonly string[] ShownNames =
        { "English", "中文简体", "中文繁体", "Français", "Deutsch", "pусский", "Italiano", "Español", "日本語", "한국어" };

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonDebug;
#pragma warning restore CS0649
    [SetByOwner]
    public List<LanguageSwitchElement> mElementList = new();
    public List<Sprite?> mLanguageSpList = new();

    private readonly WindowClosing _closing = new();
    private int _debugTaps;

    public static string ShownName(LanguageType language) =>
        (uint)language < ShownNames.Length ? ShownNames[(int)language] : "";

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        if (mElementList.Count == 0) mElementList.AddRange(GameObject.GetComponentsInChildren<LanguageSwitchElement>(true));
        for (int i = 0; i < mElementList.Count; i++)
        {
            mElementList[i].mRoot = this;
            mElementList[i].Init((LanguageType)i, i < mLanguageSpList.Count ? mLanguageSpList[i] : null, ShownName((LanguageType)i));
        }
        if (mButtonDebug.IsAlive()) UIClickListener.Get(mButtonDebug!, true, 0.9f).onClick = _ => OnDebugButton();
        Refresh();
        LanguageManager.GetInstance().LanguageChanged += Refresh;
        mAc_ESC = _ => Close();
    }

    protected override void OnEnable()
    {
        _closing.Opened();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    protected override void OnDisable() => _debugTaps = 0;

    /// <summary>The hidden developer button: with --dev its eighth tap (every tap in editor mode) opens the debugging window.</summary>
    public void OnDebugButton()
    {
        if (!LaunchOptions.Current.Dev) return;
        _debugTaps++;
        if (_debugTaps <= 7 && !EditorMode.IsEditorMode) return;
        _debugTaps = 0;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.DeveloperDebuggingWindow, static _ => { });
    }

    /// <summary>The action to run once after the window has closed.</summary>
    public void SetCloseCallback(Action? close) => _closing.SetCloseCallback(close);

    public void SelectLanguage(LanguageType language) => LanguageManager.GetInstance().SetLanguage(language);

    public void Refresh()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "Language");
        foreach (var e in mElementList) e.RefreshSelection();
    }

    public void Close() => _closing.Close<LanguageSwitchWindow>(mUI, mBG);
}
