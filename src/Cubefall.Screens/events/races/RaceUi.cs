using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The small view steps every race window and widget shares: the countdown, the prize pop-up fill, shows and hides.</summary>
public static class RaceUi
{
    public const string ClickSound = "qm_sound_button_clicked";

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static void Show(Component? c, bool on) => Show(c.IsAlive() ? c!.GameObject : null, on);

    public static void Click() => Core.Audio.AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>
    /// A race countdown: "Finished" below one second (the clock stops), the days and hours from a day on, else the
    /// clock; the digits in the poem font. Answers whether time is left.
    /// </summary>
    public static bool ShowCountdown(Text? label, long seconds, Func<string> longText)
    {
        if (!label.IsAlive()) return seconds >= 1;
        if (seconds < 1)
        {
            if (!LanguageTexts.Apply(label, "Finished")) label!.Value = "Finished";
            return false;
        }
        label!.Value = seconds > 86399 ? longText() : GameTools.FormatCountdown(seconds);
        label.Font = GameFonts.Display();
        label.Bold = false;
        return true;
    }

    /// <summary>The clock by a race's countdown shakes while time is left and rests once it is over.</summary>
    public static void SetClockRunning(Transform? clock, bool running)
    {
        if (clock?.GetComponent<SkeletonAnimation>() is not { } anim) return;
        if (running && anim.AnimationState.GetCurrent(0) == null) anim.SetAnimation(0, "shake", true);
        else if (!running) anim.ClearTracks();
    }

    /// <summary>The count of a text with every "55" replaced.</summary>
    public static string Fill(string text, int value) => text.Replace("55", value.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The golden look lasts while the device's clock is before the member's gold-portrait date.</summary>
    public static bool IsGolden(RaceMember m) => IsGolden(m.goldFrameUntil);

    /// <summary>While the device's clock is before the gold-portrait date; an unreadable date gives the normal look.</summary>
    public static bool IsGolden(string goldFrameUntil) => GameTools.GetNow() < Backend.Account.ZarnitData.Str2Dt(goldFrameUntil);

    /// <summary>The portrait sprite of a portrait id (the first one for an unknown id).</summary>
    public static Sprite? Portrait(int portraitId) =>
        Sprites.Get(Art.RaceArt.PortraitPrefix + (portraitId >= 0 && portraitId < Art.RaceArt.PortraitCount ? portraitId : 0));
}
