using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>How a language's texts are drawn: English in the regular face, the others in bold.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}

/// <summary>The answer of a lookup: the text and the font to draw it in (null when no font manager is up).</summary>
public sealed record LocalizedText(string Text, Font? Font);
