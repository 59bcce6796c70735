using System.Globalization;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>
/// The developer's frame-rate read-out, one slim line along the top edge above the board's level label and the map's
/// top bar contents: "FPS:" and the rate, then the lowest and highest rate and the slow intervals. It lets every touch
/// through; it shows only in a developer run.
/// </summary>
public sealed class FPSWindow : Behaviour, IDevShowSample
{
    public const int SortingOrder = 950;

#pragma warning disable CS0649
    public Text? mText, mTextDetail;
#pragma warning restore CS0649

    private FpsCounter? _counter;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FPSWindow), () =>
        GameUi.Window(nameof(FPSWindow), SortingOrder).Controller<FPSWindow>().Children(
            Ui.Image("Back", null, new Color(0, 0, 0, 0.55f)).Anchor(UiAnchor.TopLeft).Pivot(0, 1).Size(240, 20).At(6, 0)
                .RaycastTarget(false).Children(
                    Editor.EditorUi.Label("mText", "FPS:", 16, Color.White).Bold().Align(TextAnchor.MiddleLeft)
                        .Anchor(UiAnchor.Left).Pivot(0, 0.5f).Size(66, 20).At(6, 0),
                    Editor.EditorUi.Label("mTextDetail", "", 13, DevUi.Dim).Align(TextAnchor.MiddleLeft)
                        .Anchor(UiAnchor.Left).Pivot(0, 0.5f).Size(166, 20).At(72, 0))));

    protected override void OnEnable()
    {
        if (!LaunchOptions.Current.Dev)
        {
            GameObject.SetActive(false);
            return;
        }
        // The counter lives for the run, across scenes; each window it meets writes its rate.
        _counter = FpsCounter.GetInstance() ?? new GameObject("FpsCounter").AddComponent<FpsCounter>();
        _counter.mText = mText;
        // The detail line changes once an interval at most: twice a second is plenty, and spares a string a frame.
        _throttle = GameObject.GetComponent<FrameThrottle>() ?? GameObject.AddComponent<FrameThrottle>();
    }

    private FrameThrottle? _throttle;

    protected override void Update()
    {
        if (_counter == null || !mTextDetail.IsAlive()) return;
        if (_throttle != null && _throttle.IsThrottled && mTextDetail!.Value.Length > 0) return;
        var c = CultureInfo.InvariantCulture;
        mTextDetail!.Value = "low " + _counter.GetLowestRate().ToString("0", c) + "  high " + _counter.GetHighestRate().ToString("0", c)
            + "  slow " + _counter.GetSlowIntervals().ToString(c);
    }

    public void ShowSample() { }
}
