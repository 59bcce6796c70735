using System.ComponentModel;
using System.Diagnostics;

namespace Cubefall.Platform;

/// <summary>
/// Opens a web page in the desktop's browser, or a new mail in its mail client: only an absolute https address or a
/// plain e-mail address, handed to "xdg-open" as its one argument with no shell between. Where no browser may start
/// (tests, the headless host) the address is only logged. An address the desktop could not open is told to
/// <see cref="NotOpened"/> (at once, or from a worker thread when the opener gives up), so the game can show it.
/// </summary>
public sealed class WebBrowser
{
    public const string Opener = "xdg-open";

    private readonly PlatformLog _log;

    public WebBrowser(PlatformLog log) => _log = log;

    /// <summary>Whether an address starts the desktop's opener; off, it goes to the platform log alone.</summary>
    public bool StartsProcess { get; set; }

    /// <summary>The program that opens an address (the desktop's own opener unless a test names another).</summary>
    public string OpenerProgram { get; set; } = Opener;

    /// <summary>Hears the address of a page or mail the desktop had nothing to open with.</summary>
    public event Action<string>? NotOpened;

    public static bool IsOpenable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
        && uri.UserInfo.Length == 0 && address!.All(c => c > ' ' && c < 127);

    /// <summary>A plain e-mail address: one "@" between a local part and a host of letters, digits, dots and dashes.</summary>
    public static bool IsMailAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > 254) return false;
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1) return false;
        static bool Plain(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' or '+';
        return address.All(c => c == '@' || Plain(c)) && address[(at + 1)..].Contains('.');
    }

    /// <summary>Answers whether the address was taken; anything but a plain https address is refused.</summary>
    public bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            _log.Add($"browser refused \"{address}\"");
            return false;
        }
        _log.Add($"browser Open(\"{address}\")");
        return Start(address!, address!);
    }

    /// <summary>Starts a new mail to a plain e-mail address in the mail client; anything else is refused.</summary>
    public bool OpenMail(string? address, string subject = "")
    {
        if (!IsMailAddress(address))
        {
            _log.Add($"mail refused \"{address}\"");
            return false;
        }
        _log.Add($"mail Open(\"{address}\")");
        var uri = "mailto:" + address + (subject.Length > 0 ? "?subject=" + Uri.EscapeDataString(subject) : "");
        return Start(uri, address!);
    }

    // The opener takes the address as its one argument; when it cannot start, or gives up, the address is told.
    private bool Start(string argument, string shown)
    {
        if (!StartsProcess) return true;
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start);
            if (process == null)
            {
                NotOpened?.Invoke(shown);
                return false;
            }
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                using (process)
                    if (process.ExitCode != 0)
                    {
                        _log.Add($"{OpenerProgram} gave up on \"{shown}\" (exit {process.ExitCode})");
                        NotOpened?.Invoke(shown);
                    }
            };
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Cubefall.Engine.Log.Warn($"browser: cannot start {OpenerProgram}: {e.Message}");
            NotOpened?.Invoke(shown);
            return false;
        }
    }
}
