using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Wires a button in code: the actions of a tap, a press and a release on its object, and the pressed look
/// (the object shrinks while held). Each tap that runs an action asks for a short vibration.
/// </summary>
public sealed class UIClickListener : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Action<GameObject>? onClick;
    public Action<GameObject>? onDown;
    public Action<GameObject>? onUp;
    public bool pressScaleEnabled = true;
    public float pressScale = 0.9f;

    /// <summary>The listener on the object, or a new one with these press settings; an existing one keeps its own.</summary>
    public static UIClickListener Get(GameObject go, bool pressScaleEnabled = true, float pressScale = 0.9f)
    {
        var listener = go.GetComponent<UIClickListener>();
        if (listener != null) return listener;
        listener = go.AddComponent<UIClickListener>();
        listener.pressScaleEnabled = pressScaleEnabled;
        listener.pressScale = pressScale;
        return listener;
    }

    /// <summary>Runs <paramref name="tap"/> on each tap of a button that stands, with the usual pressed look; a missing button is passed over.</summary>
    public static void OnTap(GameObject? button, Action tap)
    {
        if (button.IsAlive()) Get(button!).onClick = _ => tap();
    }

    public void SetPressScaleEnabled(bool enabled) => pressScaleEnabled = enabled;

    public void SetPressScale(float scale) => pressScale = scale;

    /// <summary>Fingers on the screen; the mouse stands in for one.</summary>
    private static int TouchCount => EventSystem.Current.TouchCount;

    public void OnPointerDown(PointerEventData e)
    {
        if (TouchCount > 1) return;
        onDown?.Invoke(GameObject);
        if (pressScaleEnabled && Transform is RectTransform) Transform.LocalScale = new Vector3(pressScale);
    }

    public void OnPointerUp(PointerEventData e)
    {
        onUp?.Invoke(GameObject);
        if (pressScaleEnabled && Transform is RectTransform) Transform.LocalScale = Vector3.One;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (TouchCount > 1 || onClick == null) return;
        onClick(GameObject);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
    }
}
