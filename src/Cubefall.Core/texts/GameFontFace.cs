namespace Cubefall.Core.Texts;

/// <summary>One TrueType face of a font chain: resource names of its regular and bold files under Content/.</summary>
public sealed record GameFontFace(string Regular, string Bold)
{
    /// <summary>A face without a bold cut: bold text draws the regular file.</summary>
    public static GameFontFace Single(string file) => new(file, file);

    public bool HasRealBold => Bold != Regular;
}
