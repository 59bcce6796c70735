using Cubefall.Widgets;
using System.Collections;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

// The clock: one tick a second in game time, standing still while the targets are met or a tutorial step shows.
public sealed partial class TimeLimitedLevelGamingWindow
{
    public const string Music = "music_gaming_time_limit";
    public const int AlertFromSeconds = 10;
    public const float MusicDelaySeconds = 3f;

    /// <summary>Seconds left and the level's limit, as the clock counts them.</summary>
    public int Remaining { get; private set; }
    public int Total { get; private set; }

    private static int TimeLimit() => Math.Max(0, GamePlay.mLevelInfo?.timeLimit ?? 0);

    private static bool ClockHeld() =>
        GamePlay.Instance?.AreTargetsComplete() == true || WindowKit.IsWindowShown("GuideWindow_Simple");

    private IEnumerator CountdownRoutine()
    {
        timeUp = false;
        Remaining = Total = TimeLimit();
        SetCountdownText();
        if (mTimeProgress.IsAlive())
        {
            Tween.Kill(mTimeProgress);
            mTimeProgress!.FillAmount = 1f;
            mTimeProgress.Color = BarColour(1f);
        }
        MineObject.GetInstance()?.MoveDrill(1f, 0f);
        mAlertEffect?.Hide();
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (!ClockHeld()) Tick();
            SetCountdownText();
            yield return Wait.Seconds(1f);
            if (!timeUp) continue;
            WindowKit.Open("SmallGameFailWindow");
            yield break;
        }
    }

    private void Tick()
    {
        Remaining--;
        if (Remaining < 0)
        {
            Remaining = 0;
            timeUp = true;
        }
        float f = Total <= 0 ? 0f : Remaining / (float)Total;
        SetTimeBar(f);
        MineObject.GetInstance()?.MoveDrill(f, 1f);
        if (Remaining <= AlertFromSeconds && mAlertEffect != null && !mAlertEffect.IsShown) mAlertEffect.Show();
        SetMusicPitch(MusicPitch(f));
    }

    private void SetCountdownText()
    {
        CountText.ShowClock(mTextCountDown, Remaining);
    }

    /// <summary>The bar fills to <paramref name="f"/> in a second and turns from green (full) through yellow (half) to red.</summary>
    public void SetTimeBar(float f)
    {
        if (!mTimeProgress.IsAlive()) return;
        var bar = mTimeProgress!;
        Tween.Kill(bar);
        bar.DoFillAmount(f, 1f).SetEase(Ease.Linear);
        bar.DoColor(BarColour(f), 1f).SetEase(Ease.Linear);
    }

    public static Color BarColour(float f) => f >= 0.5f ? new Color((1 - f) * 2, 1, 0, 1) : new Color(1, 2 * f, 0, 1);

    /// <summary>The music speeds up as the time runs out: 1 at full time, 1.2 at none.</summary>
    public static float MusicPitch(float f) => 1 + 0.2f * (1 - f) * (1 - f);

    private static void SetMusicPitch(float pitch)
    {
        if (AudioManager.GetInstance()?.MusicAudio is { } music && music.IsAlive()) music.Pitch = pitch;
    }

    /// <summary>A retry: the clock starts again from full time, the goal shows afresh and the music comes back after 3 s.</summary>
    public void RestartCountdown()
    {
        StopAllRoutines();
        _stopping = false;
        SetMusicPitch(1f);
        StartRoutine(CountdownRoutine());
        RefreshTargetProgress();
        StartRoutine(MusicRoutine());
    }

    private static IEnumerator MusicRoutine()
    {
        yield return Wait.Seconds(MusicDelaySeconds);
        AudioManager.GetInstance()?.PlayMusic(Music);
    }
}
