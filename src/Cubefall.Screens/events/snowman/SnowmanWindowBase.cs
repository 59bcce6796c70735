using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// What the two snowman windows share: Close, Continue, Claim and Play with their captions, the top group moved
/// below the safe area, the catcher behind an open prize detail, the play and close actions each run once, and the
/// back key that only closes while Close shows.
/// </summary>
public abstract class SnowmanWindowBase : BaseWindow
{
    public const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock, mTop;
    public GameObject? mButtonClose, mButtonClaim, mButtonPlay, mButtonContinue;
    public Text? mTextTitle, mText_1, mText_2, mTextClaim, mTextPlay, mTextContinue;
    public List<GameObject> mBoxList = new();
#pragma warning restore CS0649

    protected Action? _play, _close;
    private bool _wired;

    public abstract void OnCloseClicked();
    public abstract void OnClaimClicked();
    public abstract void OnPlayClicked();

    /// <summary>The window's own texts beside the three captions.</summary>
    protected abstract void RefreshOwnTexts();

    protected override void Start() => Wire();

    protected void Wire()
    {
        if (_wired) return;
        _wired = true;
        WindowKit.OnClick(mButtonClose, OnCloseClicked);
        WindowKit.OnClick(mButtonContinue, OnCloseClicked);
        WindowKit.OnClick(mButtonClaim, OnClaimClicked);
        WindowKit.OnClick(mButtonPlay, OnPlayClicked);
        WindowKit.OnClick(mBlock, OnBlockClicked, pressScale: false);
        WindowKit.Show(mBlock, false);
        if (mTop.IsAlive() && SafeAreaManager.GetInstance() is { } safe)
            mTop!.Transform.LocalPosition -= new Vector3(0, safe.GetTopOffset(), 0);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // While a prize waits only Claim shows, and the back key does nothing.
        mAc_ESC = _ => { if (WindowKit.IsShown(mButtonClose)) OnCloseClicked(); };
    }

    protected override void OnDestroy()
    {
        if (_wired) LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
        RefreshOwnTexts();
    }

    /// <summary>The action, cleared so it runs once.</summary>
    protected static Action? Take(ref Action? action)
    {
        var a = action;
        action = null;
        return a;
    }

    public void OnBlockClicked()
    {
        WindowKit.Sound(ClickSound);
        WindowKit.Show(mBlock, false);
        HideAllDetails();
    }

    /// <summary>A prize box opens its detail: the catcher goes up behind it and every other detail closes.</summary>
    public void ShowBlockAndCloseDetails()
    {
        WindowKit.Show(mBlock, true);
        HideAllDetails();
    }

    protected void HideAllDetails()
    {
        foreach (var box in mBoxList)
            if (box.IsAlive() && box.GetComponent<EventPrizeBox>() is { } detail) detail.HideDetail();
    }
}
