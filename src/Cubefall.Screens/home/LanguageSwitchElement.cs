/*
 * Drives one entry of the language list. The owning window sets mRoot, calls Init to tie the entry
 * to a language and its tap, and then calls RefreshSelection at opening and after language
 * changes; the entry does not listen for them itself.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>One language of the language window: its name, and a mark while it is the current language.</summary>
public sealed class LanguageSwitchElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public LanguageSwitchWindow? mRoot;
    public GameObject? mBG;
    public Image? mIcon;
    public GameObject? mSelect;
    public Text? mText;
#pragma warning restore CS0649

    public LanguageType Language { get; private set; }

    public void Init(LanguageType language, Sprite? flag, string shownName)
    {
        Language = language;
        // Without a flag the icon keeps the sprite it already has.
        if (mIcon.IsAlive() && flag != null) mIcon!.Sprite = flag;
        if (mText.IsAlive()) mText!.Value = shownName;
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, true, 0.9f).onClick = _ => OnTap();
    }

    public void RefreshSelection()
    {
        if (mSelect.IsAlive()) mSelect!.SetActive(LanguageManager.GetInstance().GetLanguage() == Language);
    }

    public void OnTap()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // The tap goes through the owning window when there is one; an entry standing alone sets
        // the language directly.
        if (mRoot.IsAlive()) mRoot!.SelectLanguage(Language);
        else LanguageManager.GetInstance().SetLanguage(Language);
    }
}
