namespace Cubefall.Engine;

/// <summary>
/// Marks an m-field that is no part of its own template: the owner that makes the object fills it in code (a list's
/// row is handed the window it belongs to), so <see cref="UiBinder"/> looks for no object of that name.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetByOwnerAttribute : Attribute;
