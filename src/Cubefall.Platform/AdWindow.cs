/*
 * Draws a full-screen ad as a canvas whose countdown is driven from outside. Open builds the node
 * tree, hands it to the scene system to keep, and wraps it in a window; the owner then calls Count
 * with the seconds left and Close at the end. The window has no timer of its own, and its close
 * button only runs the callback given to Open, so the owner must call Close from there.
 */
using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The desktop stand-in's full-screen ad: a dark backdrop over every game window, kept across scene loads, with a
/// placard, the unit, a countdown and a close button. It swallows every tap.
/// </summary>
public sealed class AdWindow
{
    /// <summary>
    /// Higher than BannerBar (29000) and DesktopDialog (30000), so the ad covers both.
    /// </summary>
    public const int SortingOrder = 31000;
    public const string ObjectName = "DesktopAdWindow";

    private readonly GameObject _root;
    private readonly Text? _countdown;
    private readonly Image? _bar;
    private readonly double _length;
    /// <summary>
    /// Count never shows less than 0, so -1 differs from any real value and makes the first call
    /// write the text.
    /// </summary>
    private int _shownSeconds = -1;

    private AdWindow(GameObject root, double length)
    {
        _root = root;
        _length = length;
        // These paths must match the node names in Open; a node that is not found stays null and
        // Count skips it.
        _countdown = root.Transform.Find("Placard/Countdown")?.GameObject.GetComponent<Text>();
        _bar = root.Transform.Find("Placard/Track/Progress")?.GameObject.GetComponent<Image>();
    }

    public GameObject Root => _root;

    public static AdWindow Open(AdShow show, double length, Action close)
    {
        var ink = new Color(0.93f, 0.94f, 0.97f, 1f);
        var soft = new Color(0.62f, 0.66f, 0.76f, 1f);
        var accent = show.Rewarded ? new Color(0.98f, 0.74f, 0.2f, 1f) : new Color(0.36f, 0.7f, 0.98f, 1f);
        var kind = show.Rewarded ? "Rewarded video" : "Interstitial";
        var root = Ui.Canvas(ObjectName, SortingOrder).Children(
            Ui.Blocker("Backdrop", 0.92f),
            Ui.Image("Placard", null, new Color(0.13f, 0.15f, 0.21f, 1f)).Size(600, 560).At(0, 40).Children(
                Ui.Image("Stripe", null, accent).Size(600, 12).At(0, 274),
                Ui.Text("Title", "Advertisement (desktop stand-in)", 34, ink).Size(560, 60).At(0, 210)
                    .Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Text("Kind", kind, 30, accent).Size(560, 46).At(0, 150).Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Text("Unit", $"unit {show.Info.AdUnitId}", 22, soft).Size(560, 36).At(0, 105).Align(TextAnchor.MiddleCenter),
                Ui.Text("Countdown", "", 120, ink).Size(400, 150).At(0, -10).Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Image("Track", null, new Color(1, 1, 1, 0.12f)).Size(480, 16).At(0, -120).Children(
                    Ui.Image("Progress", null, accent).Stretch().Filled(FillMethod.Horizontal, 0f)),
                Ui.Text("Note", show.Rewarded ? "Watch to the end for the reward" : "Closes by itself", 24, soft)
                    .Size(560, 40).At(0, -180).Align(TextAnchor.MiddleCenter)),
            Ui.Button("Close", null, "X", 40).Color(new Color(0.3f, 0.32f, 0.38f, 1f)).Size(84, 84).At(300, 560)
                .Do(go => go.GetComponent<Button>()!.OnClick.AddListener(close))).Build();
        EngineRuntime.Current.Scenes.Keep(root);
        // Count divides by the length, so a floor of 0.001 keeps a zero-length ad from dividing by
        // zero.
        var window = new AdWindow(root, Math.Max(0.001, length));
        window.Count(length);
        return window;
    }

    /// <summary>The countdown: whole seconds left, and the bar of the time gone by.</summary>
    public void Count(double secondsLeft)
    {
        // Rounding up shows 3 for 2.1 seconds left and 0 only when no time remains; the text is
        // rewritten only when this whole number changes.
        var whole = (int)Math.Ceiling(Math.Max(0, secondsLeft));
        if (whole != _shownSeconds && _countdown != null)
        {
            _shownSeconds = whole;
            _countdown.Value = whole.ToString(CultureInfo.InvariantCulture);
        }
        // With a length of 5 and 2 seconds left the bar is at 1 - 2/5 = 0.6.
        if (_bar != null) _bar.FillAmount = (float)Math.Clamp(1 - secondsLeft / _length, 0, 1);
    }

    public void Close()
    {
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}
