using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Two paths set with a template: the picture shown on the object and the material it is drawn with.</summary>
public sealed class PicPathHolder : Behaviour
{
    public string mPicPath = "";
    public string mMaterialPath = "";
}
