using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>A text look a label copies: face colour and outline.</summary>
public sealed record NameMaterial(Color Face, Color Outline, float OutlineWidth)
{
    /// <summary>The warm gold of the names of paying players and winners.</summary>
    public static NameMaterial Gold { get; } = new(Color.FromBytes(255, 214, 64), Color.FromBytes(150, 72, 0), 2.5f);

    public void ApplyTo(Text? text)
    {
        if (!text.IsAlive()) return;
        text!.Color = Face;
        text.Outline = true;
        text.OutlineColor = Outline;
        text.OutlineWidth = OutlineWidth;
    }
}
