using System.ComponentModel;
using System.Diagnostics;

namespace Cubefall.Platform;

/// <summary>
/// Opens a web page in the desktop's browser: only an absolute https address, handed to "xdg-open" as its one
/// argument with no shell between. Where no browser may start (tests, the headless host) the address is only logged.
/// </summary>
public sealed class WebBrowser
{
    public const string Opener = "xdg-open";

    private readonly PlatformLog _log;

    public WebBrowser(PlatformLog log) => _log = log;

    /// <summary>Whether an address starts the desktop's opener; off, it goes to the platform log alone.</summary>
    public bool StartsProcess { get; set; }

    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
        && uri.UserInfo.Length == 0 && address!.All(c => c > ' ' && c < 127);

    /// <summary>Answers whether the address was taken; anything but a plain https address is refused.</summary>
    public bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            _log.Add($"browser refused \"{address}\"");
            return false;
        }
        _log.Add($"browser Open(\"{address}\")");
        if (!StartsProcess) return true;
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address!);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Cubefall.Engine.Log.Warn($"browser: cannot start {Opener}: {e.Message}");
            return false;
        }
    }
}
