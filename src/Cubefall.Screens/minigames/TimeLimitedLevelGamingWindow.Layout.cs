/*
 * Builds the overlay of a time-limited level and fills it with a sample state for display. Node
 * names must match the window's fields, which are bound by name. The time bar starts full and
 * green, the state CountdownRoutine also sets. The alert glow is the last child, so it covers the
 * rest, and its raycasts are off so that taps reach the buttons under it.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

public sealed partial class TimeLimitedLevelGamingWindow : IDevShowSample
{
    public const int SortingOrder = 10;
    /// <summary>
    /// The bar is 37 units wider than the marker's travel, 18.5 at each end. MarkerTrack starts
    /// half a span left of TargetBarX, so marker positions from 0 to MarkerSpan stay centred on the
    /// bar; change these values and the track together.
    /// </summary>
    private const float TargetBarX = -10, TargetBarWidth = MarkerSpan + 37;
    private static readonly Color TextOutline = Color.FromBytes(22, 30, 86);

    /// <summary>
    /// The clock overlay: the navy top bar with the close button, the clock and its bar, the goal's icon, bar, marker
    /// and count; the Stop button with its hand at the bottom; the red alert glow over everything.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TimeLimitedLevelGamingWindow), () =>
        GameUi.Window(nameof(TimeLimitedLevelGamingWindow), SortingOrder).Controller<TimeLimitedLevelGamingWindow>().Children(
            Ui.Panel("mTop", 708, 240).Anchor(UiAnchor.Top).At(0, -6).Children(
                GameUi.Image("TopBG", InGameArt.TopBar, sliced: true).Size(708, 220).Anchor(UiAnchor.Top),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(-290, 52),
                GameUi.Image("Clock", SmallGameArt.Clock).Size(88, 88).At(-186, 54).RaycastTarget(false),
                Ui.Panel("TimeBar", 430, 56).At(84, 52).Children(
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Stretch().RaycastTarget(false),
                    GameUi.Image("mTimeProgress", SmallGameArt.TimeFill, BarColour(1f)).Stretch(6).Filled(FillMethod.Horizontal, 1f).RaycastTarget(false),
                    Ui.Text("mTextCountDown", "01:00", 40).Caption(40, TextOutline, 3f).Stretch().Align(TextAnchor.MiddleCenter).RaycastTarget(false)),
                GameUi.Image("GoalPlate", InGameArt.GoalPlate, sliced: true).Size(600, 96).At(0, -44).RaycastTarget(false),
                Ui.Image("mTargetIcon").Size(76, 76).At(-236, -44).RaycastTarget(false),
                Ui.Panel("TargetBar", TargetBarWidth, 40).At(TargetBarX, -44).Children(
                    GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Stretch().RaycastTarget(false),
                    GameUi.Image("mTargetProgress", ArtNames.ProgressFillGold).Stretch(5).Filled(FillMethod.Horizontal, 0f).RaycastTarget(false)),
                Ui.Panel("MarkerTrack", 0, 0).At(TargetBarX - MarkerSpan / 2, -16).Children(
                    GameUi.Image("mTargetObject", SmallGameArt.Marker).Size(48, 63).Pivot(0.5f, 0.15f).RaycastTarget(false)),
                Ui.Text("mTextTargetNum", "0/0", 40).Caption(40, TextOutline, 3f).Size(150, 56).At(210, -44).Align(TextAnchor.MiddleCenter)
                    .BestFit(20, 40).RaycastTarget(false)),
            Ui.Panel("mBottom", 720, 220).Anchor(UiAnchor.Bottom).At(0, 20).Children(
                GameUi.Image("mButtonStop", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, 110).Children(
                    Ui.Text("mTextStop", "Stop", 50).Caption(50, Color.FromBytes(30, 60, 20), 3f).Stretch(12).At(0, 4)
                        .Align(TextAnchor.MiddleCenter).BestFit(20, 50).RaycastTarget(false)),
                GameUi.Image("mHandTip", ArtNames.Hand).Size(110, 110).At(150, 60).Rotation(20).RaycastTarget(false).Active(false)
                    .Do(go => go.AddComponent<HandNudge>())),
            GameUi.Image("mAlertEffect", SmallGameArt.Alert, new Color(1, 1, 1, 0), sliced: true).Stretch().RaycastTarget(false).Active(false)
                .Do(go =>
                {
                    // The glow's image is handed over here because its node is named after the
                    // window's field mAlertEffect, not after mImageEffect.
                    var alert = go.AddComponent<TimeLimitedAlertEffect>();
                    alert.mImageEffect = go.GetComponent<Image>();
                })));

    /// <summary>The last seconds of a met goal: a red bar, the alert, and the Stop button with its hand.</summary>
    public void ShowSample()
    {
        // Stops the running clock first, since its next tick would overwrite the sample values.
        StopAllRoutines();
        // Eight seconds lie within AlertFromSeconds, so the sample matches a state in which the
        // alert is on.
        Remaining = 8;
        Total = 60;
        SetCountdownText();
        if (mTimeProgress.IsAlive())
        {
            // Set directly because SetTimeBar would take a second to get there. 8/60 is about
            // 0.13, below half, so BarColour gives full red with about 0.27 green.
            mTimeProgress!.FillAmount = 8 / 60f;
            mTimeProgress.Color = BarColour(8 / 60f);
        }
        if (mTextTargetNum.IsAlive()) mTextTargetNum!.Value = "55/55";
        if (mTargetProgress.IsAlive()) mTargetProgress!.FillAmount = 1f;
        // MarkerSpan is the far end of the track, matching the full bar and the 55/55 count.
        if (mTargetObject.IsAlive()) mTargetObject!.AnchoredPosition = new System.Numerics.Vector2(MarkerSpan, 0);
        // The star stands in when no sprite name is found for a red cube.
        if (mTargetIcon.IsAlive()) mTargetIcon!.Sprite = Sprites.Get(ElementSprites.For(Level.EItemType.cube, Level.EColorType.red) ?? ArtNames.Star);
        mAlertEffect?.Show();
        // From here the buttons take their met-goal look: Stop can be pressed, the hand points at
        // it and Close is hidden.
        SetStopClickable(true);
        WindowKit.Show(mHandTip, true);
        WindowKit.Show(mButtonClose, false);
    }
}
