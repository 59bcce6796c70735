/*
 * Hands each call on to a static method of the same name on ObjectPool and keeps no state or
 * checks of its own, so argument handling and results are decided there. BulletShooterWindow shows
 * the order of use: its Awake asks for a template's counts and registers the template only when
 * both are zero.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

/// <summary>The pool operations the rest of the game calls; each forwards to <see cref="ObjectPool"/>.</summary>
public static class PoolTools
{
    public static void CreateStartupPools() => ObjectPool.CreateStartupPools();

    /// <summary>Registers a template with an empty idle list.</summary>
    public static void CreatePool(Template? template) => ObjectPool.CreatePool(template, 0);
    /// <summary>
    /// The overload without a size passes 0, so only this one can ask for copies ahead of the first
    /// spawn.
    /// </summary>
    public static void CreatePool(Template? template, int initialPoolSize) => ObjectPool.CreatePool(template, initialPoolSize);

    public static GameObject Spawn(Template template, Transform? parent, Vector3 localPosition, float localRotationZ) =>
        ObjectPool.Spawn(template, parent, localPosition, localRotationZ);
    public static GameObject Spawn(Template template, Transform? parent, Vector3 localPosition) => ObjectPool.Spawn(template, parent, localPosition);
    public static GameObject Spawn(Template template, Vector3 localPosition, float localRotationZ) => ObjectPool.Spawn(template, localPosition, localRotationZ);
    public static GameObject Spawn(Template template, Transform? parent) => ObjectPool.Spawn(template, parent);
    public static GameObject Spawn(Template template, Vector3 localPosition) => ObjectPool.Spawn(template, localPosition);
    public static GameObject Spawn(Template template) => ObjectPool.Spawn(template);

    /// <summary>
    /// The result can be null, so callers must check it before use. Leaving out the turn sends 0
    /// explicitly; a default on the pool's own method never applies.
    /// </summary>
    public static T? Spawn<T>(Template template, Transform? parent, Vector3 localPosition, float localRotationZ = 0f) where T : Component =>
        ObjectPool.Spawn<T>(template, parent, localPosition, localRotationZ);
    public static T? Spawn<T>(Template template, Transform? parent = null) where T : Component => ObjectPool.Spawn<T>(template, parent);

    public static void Recycle(GameObject? instance) => ObjectPool.Recycle(instance);
    public static void Recycle(Component? instance) => ObjectPool.Recycle(instance);
    public static void Recycle(GameObject? instance, Template template) => ObjectPool.Recycle(instance, template);

    public static bool IsSpawned(GameObject? instance) => ObjectPool.IsSpawned(instance);
    public static bool IsSpawned(Component? instance) => ObjectPool.IsSpawned(instance);

    /// <summary>
    /// Zero here alone does not show that a template is new, since its copies may be out;
    /// BulletShooterWindow.Awake therefore tests CountSpawned as well.
    /// </summary>
    public static int CountPooled(Template template) => ObjectPool.CountPooled(template);
    public static int CountSpawned(Template template) => ObjectPool.CountSpawned(template);
    public static int CountAllPooled() => ObjectPool.CountAllPooled();

    /// <summary>
    /// Both optional arguments are forwarded explicitly, so a call with just a template reaches the
    /// pool as null and false.
    /// </summary>
    public static List<GameObject> GetPooled(Template template, List<GameObject>? list = null, bool appendToList = false) =>
        ObjectPool.GetPooled(template, list, appendToList);
    public static List<GameObject> GetSpawned(Template template, List<GameObject>? list = null, bool appendToList = false) =>
        ObjectPool.GetSpawned(template, list, appendToList);

    public static void DestroyPooled(Template template) => ObjectPool.DestroyPooled(template);
    public static void DestroyAll(Template template) => ObjectPool.DestroyAll(template);
}
