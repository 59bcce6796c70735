/*
 * Answers android on every call; nothing is detected at run time.
 */
namespace Cubefall.Core;

public enum PlatformKind { android = 0, ios = 1 }

public static class PlatformInfo
{
    public static PlatformKind GetPlatform() => PlatformKind.android;
}
