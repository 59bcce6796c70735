/*
 * Fades a tip in through its CanvasGroup, waits, hides it and then tells the caller. Show starts
 * the tween, whose completion starts HideLater, which runs the stored callback. Layout hands over
 * the CanvasGroup; without one, Show stops after setting the texts, so neither the hiding nor the
 * callback follows.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

/// <summary>A small tip with the small games' title and the level that unlocks them; it fades in, stays 2 s and goes.</summary>
public sealed class SmallGameNameTip : Behaviour
{
    public const float FadeSeconds = 0.5f, StaySeconds = 2f;

    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Text? mTextTitle;
    public Text? mTextDesc;

    private Action? _callback;

    /// <summary>Shows the tip; <paramref name="callback"/> runs once when it has gone.</summary>
    public void Show(Action? callback, bool hideAfter = true)
    {
        _callback = callback;
        GameObject.SetActive(true);
        WindowKit.Key(mTextTitle, "SmallGameName");
        if (mTextDesc.IsAlive() && Core.Texts.LanguageManager.GetInstance().GetText("SmallGameReachLv3") is { } entry)
        {
            // The entry carries "55" where the level belongs, so "level 55" comes out as "level
            // 3".
            mTextDesc!.Value = entry.Text.Replace("55", "3", StringComparison.Ordinal);
            Core.Texts.UiFonts.ApplyLanguage(mTextDesc);
        }
        if (!mCanvasGroup.IsAlive()) return;
        var group = mCanvasGroup!;
        // Ends a fade still running from an earlier Show, or two tweens would write the same
        // alpha.
        Tween.Kill(group);
        group.Alpha = 0f;
        var fade = Tween.To(() => group.Alpha, v => group.Alpha = v, 1f, FadeSeconds).SetTarget(group);
        // With hideAfter false the tip stays up and this call starts no wait.
        if (hideAfter) fade.OnComplete(() => StartRoutine(HideLater()));
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(StaySeconds);
        GameObject.SetActive(false);
        // Emptied before the call, so a callback that shows the tip again keeps its new one.
        var done = _callback;
        _callback = null;
        done?.Invoke();
    }

    public static UiNode Layout(string name) =>
        Ui.Panel(name, 360, 150).Controller<SmallGameNameTip>().With<CanvasGroup>().Children(
            GameUi.Image("Plate", Art.ArtNames.Speech, sliced: true).Stretch().RaycastTarget(false),
            WidgetText.Label("mTextTitle", "Bonus game", 34).Size(320, 46).At(0, 34),
            SmallGameLayout.Body("mTextDesc", "Reach level 3 to unlock bonus games!", 320, 70, 26).At(0, -22))
            .Do(go => go.GetComponent<SmallGameNameTip>()!.mCanvasGroup = go.GetComponent<CanvasGroup>());
}
