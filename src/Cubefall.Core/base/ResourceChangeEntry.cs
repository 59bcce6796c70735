/*
 * Carries one resource change as plain mutable fields; texts start empty, not null, and numbers at
 * 0.
 */
namespace Cubefall.Core;

/// <summary>One "resource_change" report row.</summary>
public sealed class ResourceChangeEntry
{
    public string resourceId = "";
    public string changeType = "";
    public int changeNum;
    public int changeBefore;
    public int changeAfter;
    public string changeReason = "";
    public int levelId;
}
