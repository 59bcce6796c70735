using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The level number of an in-level screen ("Level 12"); the festival skins add their caption. They refresh when
/// their object is shown and again on a language change.
/// </summary>
public class LevelLabel : Behaviour
{
#pragma warning disable CS0649
    [SetByOwner]
    public Text? mTextGuanKa;
#pragma warning restore CS0649

    private bool _subscribed;

    /// <summary>The caption key of a festival skin; null for the plain label.</summary>
    protected virtual string? CaptionKey => null;

    protected virtual Text? Caption => null;

    protected override void OnEnable()
    {
        RefreshTexts();
        if (_subscribed) return;
        LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    /// <summary>"Level" and the number of the level played; a missing key leaves the text as it is, the caption is set all the same.</summary>
    public void RefreshTexts()
    {
        LanguageTexts.Apply(mTextGuanKa, "Level", " " + (GamePlay.mLevelInfo?.numberText ?? ""));
        if (CaptionKey is { } key && LanguageManager.GetInstance().GetText(key) is { } entry && Caption.IsAlive())
        {
            Caption!.Value = entry.Text;
            UiFonts.ApplyLanguage(Caption);
        }
    }
}
