using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Turns its label into a gold-gradient name: the label takes its own copy of the gold-name material, and every new
/// text sets the material's edges and the share of the label the name covers.
/// </summary>
public sealed class GoldName : Behaviour
{
    public const float ExtraRange = 0.24f;

    private Text? _label;
    private NameMaterial? _material;
    private bool _initialised;

    /// <summary>The label's own material, once the first text was set.</summary>
    public NameMaterial? Material => _material;
    public int MaterialCopies { get; private set; }

    private void Init()
    {
        if (_initialised) return;
        _label = GameObject.GetComponent<Text>();
        _material = (UIRefManager.GetInstance()?.GoldNameMat ?? NameMaterial.Gold).Copy();
        MaterialCopies++;
        _initialised = true;
        RefreshShader();
    }

    /// <summary>A row's portrait frame and name in gold while <paramref name="gold"/>, else its plain frame and name.</summary>
    public static void ShowFrame(bool gold, GameObject? goldFrame, Text? goldName, GameObject? frame, Text? name)
    {
        Show(goldFrame, gold);
        Show(goldName?.GameObject, gold);
        Show(frame, !gold);
        Show(name?.GameObject, !gold);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    /// <summary>Writes <paramref name="text"/> into a row's gold label through its gold name (added on first use).</summary>
    public static void Show(Text? label, string text)
    {
        if (!label.IsAlive()) return;
        var gold = label!.GameObject.GetComponent<GoldName>() ?? label.GameObject.AddComponent<GoldName>();
        gold.SetText(text);
    }

    public void SetText(string text)
    {
        Init();
        if (_label.IsAlive()) _label!.Value = text ?? "";
        RefreshShader();
    }

    private void RefreshShader()
    {
        if (_material == null || Transform is not RectTransform rect) return;
        // The pivot moves to the left middle and the label stays where it stood.
        var left = new Vector2(0, 0.5f);
        if (rect.Pivot != left)
        {
            var before = rect.Rect;
            var shift = (left - rect.Pivot) * new Vector2(before.Width, before.Height);
            rect.Pivot = left;
            rect.LocalPosition += new Vector3(shift.X * rect.LocalScale.X, shift.Y * rect.LocalScale.Y, 0);
        }
        var size = rect.Rect;
        float w = size.Width, h = size.Height;
        var p = rect.Pivot;
        _material.SetVector("_Border", new Vector4(-w * p.X, w * (1 - p.X), -h * p.Y, h * (1 - p.Y)));
        var preferred = _label.IsAlive() && _label!.Value.Length > 0 ? _label.PreferredWidth : 0;
        _material.SetFloat("_Range", w <= 0 ? 0 : MathF.Min(1, preferred / w));
        _material.SetFloat("_ExtraRange", ExtraRange);
        _material.ApplyTo(_label);
    }
}
