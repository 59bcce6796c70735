using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>What the two login windows share: their buttons' binding, click and rows.</summary>
internal static class LoginButtons
{
    public static void Bind(GameObject? button, Action tap)
    {
        if (button.IsAlive()) UIClickListener.Get(button!, true, 0.9f).onClick = _ => tap();
    }

    public static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    /// <summary>Shows or hides a button with the row it stands in.</summary>
    public static void ShowRow(GameObject? button, bool on)
    {
        if (button.IsAlive()) (button!.Transform.Parent?.GameObject ?? button).SetActive(on);
    }
}
