namespace Cubefall.Engine;

/// <summary>
/// Marks an m-field that is no part of its own template under its name: code fills it, be it the owner that makes the
/// object (a list's row is handed the window it belongs to), the layout that builds it (a part under another name, a
/// list gathered from a group) or the view itself from its own object. <see cref="UiBinder"/> looks for no object of
/// that name.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetByOwnerAttribute : Attribute;
