using Cubefall.Board.Effects;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>The looks of the launchers' pieces in flight.</summary>
public static class LauncherPictures
{
    public static Template Empty => EffectPictures.Empty;
    public static Template RocketBoxLauncher => EffectPictures.Empty;
    public static Template Missile => EffectPictures.Empty;
    public static Template MissileBurst => EffectPictures.Empty;
    public static Template Ball => EffectPictures.Empty;
    public static Template Bubble => EffectPictures.Empty;
    public static Template Balloon => EffectPictures.Empty;
    public static Template Loaf => EffectPictures.Empty;
    public static Template Charge(EColorType color) => EffectPictures.Empty;
}
