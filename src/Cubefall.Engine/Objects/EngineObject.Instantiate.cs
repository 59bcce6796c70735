using System.Numerics;

namespace Cubefall.Engine;

public abstract partial class EngineObject
{
    /// <summary>Builds a copy of a template under <paramref name="parent"/> (null: a root of the active scene).</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static GameObject Instantiate(Template template, Transform? parent, Vector3 localPosition, float localRotationZ = 0f) =>
        template.Instantiate(parent, localPosition, localRotationZ);

    /// <summary>Builds a copy of a template and answers the component of type <typeparamref name="T"/> on its root.</summary>
    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class => template.Instantiate<T>(parent);

    /// <summary>Keeps the object (its whole root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => SceneManager.DontDestroyOnLoad(obj);
}
