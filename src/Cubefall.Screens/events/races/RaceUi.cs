using System.Collections;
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
    public static bool ShowCountdown(Text? label, long seconds) => ShowCountdown(label, seconds, null);

    /// <summary>As <see cref="ShowCountdown(Text?, long)"/>, the text from a day on written by <paramref name="longText"/> (else the days and hours).</summary>
    public static bool ShowCountdown(Text? label, long seconds, Func<string>? longText)
    {
        if (!label.IsAlive()) return seconds >= 1;
        if (seconds < 1)
        {
            if (!LanguageTexts.Apply(label, "Finished")) label!.Value = "Finished";
            return false;
        }
        if (seconds > 86399) label!.Value = longText?.Invoke() ?? GameTools.FormatDaysOrClock(seconds);
        else CountText.ShowClock(label, seconds);
        label!.Font = GameFonts.Display();
        label.Bold = false;
        return true;
    }

    /// <summary>
    /// A race window keeps clear of the screen's insets: its top bar moves down by the top inset, its bottom bar up by
    /// the bottom one, and its lists shrink by both.
    /// </summary>
    public static void ApplySafeArea(RectTransform? top, RectTransform? bottom, params RectTransform?[] lists)
    {
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        float t = safe.GetTopOffset(), b = safe.GetBottomOffset();
        if (t == 0 && b == 0) return;
        if (top.IsAlive()) top!.AnchoredPosition -= new System.Numerics.Vector2(0, t);
        if (bottom.IsAlive()) bottom!.AnchoredPosition += new System.Numerics.Vector2(0, b);
        foreach (var list in lists)
        {
            if (!list.IsAlive()) continue;
            list!.OffsetMax -= new System.Numerics.Vector2(0, t);
            list.OffsetMin += new System.Numerics.Vector2(0, b);
        }
    }

    /// <summary>
    /// A countdown routine that writes its text only when what it shows changes ("Finished", the hour from a day on,
    /// else the second), so a window at rest allocates nothing; <paramref name="running"/> hears whether time is left.
    /// </summary>
    public static IEnumerator Countdown(Text? label, Func<long> seconds, Func<string>? longText = null, Action<bool>? running = null)
    {
        var second = Wait.Seconds(1f);
        long shown = long.MinValue;
        while (true)
        {
            var s = seconds();
            long key = s < 1 ? -1 : s > 86399 ? -2 - s / 3600 : s;
            if (key != shown)
            {
                shown = key;
                var left = RaceUi.ShowCountdown(label, s, longText);
                running?.Invoke(left);
            }
            yield return second;
        }
    }

    /// <summary>The clock by a race's countdown shakes while time is left and rests once it is over.</summary>
    public static void SetClockRunning(Transform? clock, bool running)
    {
        if (clock?.GetComponent<SkeletonAnimation>() is not { } anim) return;
        if (running && anim.AnimationState.GetCurrent(0) == null) anim.SetAnimation(0, "shake", true);
        else if (!running) anim.ClearTracks();
    }

    /// <summary>Where <paramref name="t"/> stands in the local space of <paramref name="space"/> (a pop-up's point in its window).</summary>
    public static System.Numerics.Vector2 LocalPointIn(Transform space, Transform t)
    {
        var world = t.Position;
        return space.InverseTransformPoint(new System.Numerics.Vector2(world.X, world.Y));
    }

    /// <summary>Puts a prize row or box at its rest, sliding it there in 0.3 s (out-sine) from <paramref name="offset"/> away when asked.</summary>
    public static void SlideIn(Transform? group, System.Numerics.Vector3 rest, System.Numerics.Vector3 offset, bool animate)
    {
        if (!group.IsAlive()) return;
        var g = group!;
        g.DoKill();
        g.LocalPosition = animate ? rest + offset : rest;
        if (animate) g.DoLocalMove(rest, 0.3f).SetEase(Ease.OutSine);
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
