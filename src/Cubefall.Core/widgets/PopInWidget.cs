using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>A panel of number texts that pops in from a fifth of its size, with a slight overshoot, each time it is shown.</summary>
public sealed class PopInWidget : Behaviour
{
    [SetByOwner]
    public List<Text> mTextNum_List = new();

    private Tween? _pop;

    protected override void OnEnable()
    {
        var language = LanguageManager.GetInstance();
        var font = language.GetFont();
        var bold = language.GetFontStyle() == FontStyle.Bold;
        foreach (var text in mTextNum_List)
        {
            if (!text.IsAlive()) continue;
            if (font != null) text.Font = font;
            text.Bold = bold;
        }
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        _pop = Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        _pop?.Kill();
        _pop = null;
    }
}
