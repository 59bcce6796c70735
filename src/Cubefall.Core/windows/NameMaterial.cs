using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// A small text material a label copies: its name, its face and outline, and named float and four-float parameters.
/// A gradient material ("_Border", "_Range", "_ExtraRange") runs its colours across the share of the label the text
/// covers, widened by the extra range.
/// </summary>
public sealed class NameMaterial
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public NameMaterial(string name, Color face, Color outline, float outlineWidth, Color? gradientFrom = null, Color? gradientTo = null)
    {
        Name = name;
        Face = face;
        Outline = outline;
        OutlineWidth = outlineWidth;
        GradientFrom = gradientFrom;
        GradientTo = gradientTo;
    }

    public string Name { get; }
    public Color Face { get; }
    public Color Outline { get; }
    public float OutlineWidth { get; }
    public Color? GradientFrom { get; }
    public Color? GradientTo { get; }

    /// <summary>The warm gold of the names of paying players and winners: light gold into deep orange.</summary>
    public static NameMaterial Gold { get; } = new("GoldName", Color.FromBytes(255, 214, 64), Color.FromBytes(150, 72, 0), 2.5f,
        Color.FromBytes(255, 246, 150), Color.FromBytes(240, 140, 20));

    public NameMaterial Copy()
    {
        var copy = new NameMaterial(Name, Face, Outline, OutlineWidth, GradientFrom, GradientTo);
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        foreach (var (k, v) in _vectors) copy._vectors[k] = v;
        return copy;
    }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void ApplyTo(Text? text)
    {
        if (!text.IsAlive()) return;
        text!.Color = Face;
        text.Outline = true;
        text.OutlineColor = Outline;
        text.OutlineWidth = OutlineWidth;
        if (GradientFrom is not { } from || GradientTo is not { } to || !_vectors.TryGetValue("_Border", out var border))
        {
            text.Gradient = null;
            return;
        }
        // The gradient starts at the label's left edge and runs over the covered share, widened by the extra range.
        var width = border.Y - border.X;
        var span = width * (GetFloat("_Range") + GetFloat("_ExtraRange"));
        text.Gradient = new TextGradient(from, to, 0, MathF.Max(1, span));
    }
}
