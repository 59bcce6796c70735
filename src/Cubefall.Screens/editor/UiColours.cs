using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>The colours of the editor's confirming and cancelling buttons.</summary>
public static class UiColours
{
    public static readonly Color Confirm = Color.FromBytes(64, 170, 96);
    public static readonly Color Cancel = Color.FromBytes(150, 156, 176);
}
