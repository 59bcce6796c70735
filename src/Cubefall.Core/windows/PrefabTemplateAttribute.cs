using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// Marks a static <see cref="Template"/> (or list of templates) of the board scene, found by the board's template
/// table under <see cref="Key"/>, the table's field name ("mPrefab_Normal", "mEffect_Bomb", ...).
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = true)]
public sealed class PrefabTemplateAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
