using System.Collections;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// What the push-level event windows share: the opener's play and close actions, each run at most once, and the
/// small view helpers.
/// </summary>
public abstract class PushLvEventWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public GameObject? mButtonPlay;
    public GameObject? mButtonContinue;
    public Text? mTextClaim;
    public Text? mTextPlay;
    public Text? mTextContinue;
    public GameObject? mBlock;
#pragma warning restore CS0649

    private Action? _play;
    private Action? _close;

    /// <summary>Whether the opener gave a play action: then Play shows in Continue's place.</summary>
    protected bool HasPlay => _play != null;

    public void SetCallbacks(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        Refresh();
    }

    public abstract void Refresh();

    public abstract void OnCloseClicked();

    /// <summary>The event's seconds left, and how the window writes them.</summary>
    protected abstract int SecondsLeft();
    protected abstract string CountdownText(int seconds);

    /// <summary>The time left, at once and then every second while the window shows.</summary>
    protected IEnumerator CountdownRoutine()
    {
        while (true)
        {
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = CountdownText(SecondsLeft());
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Claim alone while a prize is due; else Play (when the opener gave a play action) or Continue, with Close.</summary>
    protected void ShowButtons(bool claimable)
    {
        Show(mButtonClaim, claimable);
        Show(mButtonPlay, !claimable && HasPlay);
        Show(mButtonContinue, !claimable && !HasPlay);
        Show(mButtonClose, !claimable);
    }

    /// <summary>The back key closes the window, but only while Close shows.</summary>
    protected void CloseOnBackKey() => mAc_ESC = _ =>
    {
        if (mButtonClose is { ActiveSelf: true }) OnCloseClicked();
    };

    protected Action? TakePlay()
    {
        var play = _play;
        _play = null;
        return play;
    }

    protected Action? TakeClose()
    {
        var close = _close;
        _close = null;
        return close;
    }

    protected static void Click(GameObject? go, Action action)
    {
        UIClickListener.OnTap(go, action);
    }

    protected static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
