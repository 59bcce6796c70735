using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// The floating one-line tip: the text pops up, rises and disappears by itself, 2.2 s in all (a long text that must be
/// read, such as a folder's path, may stay longer). Not a
/// <see cref="BaseWindow"/>: the back key never targets it. The window stays open after a tip; only its text hides.
/// </summary>
public sealed partial class SimpleInfoTipWindow : Behaviour, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const string LockedKey = "Locked";

    /// <summary>The tip text; its object is what shows and hides.</summary>
    public Text? mTextTip;
    /// <summary>The bubble behind the text.</summary>
    public RectTransform? mBubble;

    private Sequence? _sequence;

    /// <summary>Whether a tip is on screen.</summary>
    public bool IsShowing => mTextTip.IsAlive() && mTextTip!.GameObject.ActiveSelf;

    /// <summary>The whole run of a tip: 2.2 s.</summary>
    public const float TipSeconds = 2.2f;

    /// <summary>How long a tip of this text stays up so it can be read: 2.2 s, longer for a long text (about 14 letters a second).</summary>
    public static float ReadingSeconds(string text) => Math.Max(TipSeconds, 1.5f + (text?.Length ?? 0) / 14f);

    /// <summary>Shows a text as a tip, replacing a tip still running; it disappears after <paramref name="seconds"/> (2.2 s at the least).</summary>
    public void ShowTip(string text, float seconds = TipSeconds)
    {
        _sequence?.Kill();
        _sequence = null;
        if (!mTextTip.IsAlive()) return;
        var go = mTextTip!.GameObject;
        go.SetActive(true);
        mTextTip.Value = text ?? "";
        UiFonts.ApplyLanguage(mTextTip);
        FitBubble();
        LateUpdate();

        var t = go.Transform;
        t.LocalPosition = new Vector3(0, -60, 0);
        t.LocalScale = new Vector3(0.1f);
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutBack))
           .Join(t.DoLocalMoveY(-44f, 0.2f).SetEase(Ease.Linear))
           .Append(t.DoLocalMoveY(36f, 1f).SetEase(Ease.Linear))
           .AppendInterval(Math.Max(TipSeconds, seconds) - 1.2f);
        seq.OnComplete(() =>
        {
            if (go.IsAlive()) go.SetActive(false);
            seq.Kill();
            if (ReferenceEquals(_sequence, seq)) _sequence = null;
        });
        _sequence = seq;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _sequence?.Kill();
        _sequence = null;
        if (mTextTip.IsAlive()) mTextTip!.GameObject.SetActive(false);
        if (mBubble.IsAlive()) mBubble!.GameObject.SetActive(false);
    }

    /// <summary>The locked-level tip in the current language, again every 2.5 s.</summary>
    public void ShowSample() => ShowTip(LanguageManager.GetInstance().GetText(LockedKey)?.Text ?? "This level is locked");

    public float SampleRepeatSeconds => 2.5f;

    /// <summary>Opens the scene's tip window and shows a text in it; nothing when the scene has no window manager or tip.</summary>
    public static void Show(string text, float seconds = TipSeconds)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.SimpleInfoTipWindow;
        if (panels == null) return;
        panels.OpenWindow(template, go => go.GetComponent<SimpleInfoTipWindow>()?.ShowTip(text, seconds));
    }

    /// <summary>A locked level was tapped: the click sound and the "Locked" text as a tip, when the text exists.</summary>
    public static void ShowLocked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        var locked = LanguageManager.GetInstance().GetText(LockedKey);
        if (locked == null) return;
        Show(locked.Text);
    }
}
