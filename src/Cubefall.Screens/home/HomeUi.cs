using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>Small writes of the home screens that touch an object only when something changes.</summary>
internal static class HomeUi
{
    public static void SetText(Text? text, string value)
    {
        if (text.IsAlive() && text!.Value != value) text.Value = value;
    }

    public static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
