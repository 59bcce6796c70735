using System.Text.Json;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The social SDK on the desktop. It initialises and never logs in: a login answers cancelled without a token.
/// With a developer account set, a login completes a second later with a token, "/me" answers that account, and
/// a follow of the game's page is answered by the native callback "FaceBookPrize_CallBack". Answers come from the
/// frame loop, never inside a call, and every call leaves a line in the platform log.
/// </summary>
public sealed class DesktopSocialSdk : ISocialSdk, IFrameSystem
{
    public const float LoginDelaySeconds = 1f;
    public const float FollowDelaySeconds = 2f;
    public const string FollowCallback = "FaceBookPrize_CallBack";

    private readonly PlatformLog _log;
    private readonly IDeviceClock _clock;
    private readonly NativeMessageQueue _messages;
    private readonly List<(DateTime Due, Action Run)> _pending = new();

    public DesktopSocialSdk(PlatformLog log, IDeviceClock clock, NativeMessageQueue messages)
    {
        _log = log;
        _clock = clock;
        _messages = messages;
    }

    public FramePhase Phase => FramePhase.Callbacks;
    public int Order => 2;

    /// <summary>The account a login signs in to (the developer's); none cancels every login, unless the window asks.</summary>
    public SocialProfile? DeveloperAccount { get; set; }

    /// <summary>
    /// Where a login without a developer account asks the player: in a sign-in window of its own, for the desktop's
    /// account kept in this folder (a real window sets it); none, such a login answers cancelled at once.
    /// </summary>
    public string? SignInFolder { get; set; }

    public const string AccountFile = "social_account";

    /// <summary>The sign-in window while it shows.</summary>
    public SocialSignInWindow? SignIn { get; private set; }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    public SocialProfile? CurrentProfile { get; private set; }
    public SocialAccessToken? CurrentAccessToken { get; private set; }

    public int Pending => _pending.Count;

    public void Init(Action onInitComplete)
    {
        _log.Add("social Init");
        Later(0, () =>
        {
            IsInitialized = true;
            _log.Add("social initialised");
            onInitComplete();
        });
    }

    public void ActivateApp() => _log.Add("social ActivateApp");

    public void SetAdvertiserTrackingEnabled(bool enabled) =>
        _log.Add($"social SetAdvertiserTrackingEnabled({(enabled ? "true" : "false")})");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult)
    {
        _log.Add($"social LogInWithReadPermissions({string.Join(", ", permissions)})");
        var account = DeveloperAccount;
        if (IsInitialized && account == null && SignInFolder != null && SignIn == null && DesktopAccount(SignInFolder) is { } mine)
        {
            SignIn = SocialSignInWindow.Open(mine, yes =>
            {
                SignIn = null;
                _log.Add(yes ? "social sign-in accepted" : "social sign-in cancelled");
                if (yes) SignInAs(mine, permissions, onResult, 0);
                else Later(0, () => onResult(Cancelled()));
            });
            return;
        }
        if (!IsInitialized || account == null)
        {
            Later(0, () => onResult(Cancelled()));
            return;
        }
        SignInAs(account, permissions, onResult, LoginDelaySeconds);
    }

    private static SocialResult Cancelled() => new(null, true, """{"cancelled":true}""", new Dictionary<string, string>());

    private void SignInAs(SocialProfile account, IReadOnlyList<string> permissions, Action<SocialResult> onResult, float delay)
    {
        Later(delay, () =>
        {
            CurrentAccessToken = new SocialAccessToken(account.UserId, TokenFor(account.UserId));
            CurrentProfile = account;
            _log.Add($"social logged in as {account.UserId}");
            onResult(Result(("user_id", account.UserId), ("granted_permissions", string.Join(",", permissions))));
        });
    }

    public void LogOut()
    {
        _log.Add("social LogOut");
        CurrentAccessToken = null;
        CurrentProfile = null;
    }

    public void GraphGet(string path, Action<SocialResult> onResult)
    {
        _log.Add($"social GraphGet({path})");
        Later(0, () =>
        {
            if (CurrentAccessToken == null || CurrentProfile is not { } profile) onResult(SocialResult.Failed("no access token"));
            else if (path == "/me") onResult(Result(("name", profile.Name), ("id", profile.UserId)));
            else onResult(SocialResult.Failed($"unknown path {path}"));
        });
    }

    /// <summary>The player asked to follow the game's page; the developer account follows it a moment later.</summary>
    public void FollowPage()
    {
        _log.Add("social FollowPage");
        if (DeveloperAccount != null) Later(FollowDelaySeconds, () => _messages.Post(FollowCallback, ""));
    }

    /// <summary>
    /// The desktop's own account, made once and kept in the folder: 32 random digits (the id proves the player to
    /// the backend, so it must not be guessable) and a plain name. A file that cannot be read or written gives none.
    /// </summary>
    public SocialProfile? DesktopAccount(string folder)
    {
        var path = Path.Combine(folder, AccountFile);
        try
        {
            if (File.Exists(path) && TryParseAccount(File.ReadAllText(path).Trim(), out var kept) && kept!.UserId.Length >= 16) return kept;
            Span<byte> bytes = stackalloc byte[32];
            SecureRandom.Fill(bytes);
            var id = string.Concat(bytes.ToArray().Select(b => (char)('0' + b % 10)));
            var made = new SocialProfile(id, "Desktop player");
            File.WriteAllText(path, made.UserId + "," + made.Name);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"social: cannot keep the desktop account in {path}: {e.Message}");
            return null;
        }
    }

    public const string SecretFile = "social_secret";

    private string? _secret;

    /// <summary>
    /// The access token of an account: the same at every login on this machine, so the backend, which keeps what the
    /// first login brought, knows the account again, and nobody who knows only the id can make it. It is the hash of
    /// the account's id under this desktop's secret, 32 random bytes kept beside the desktop's account (a run
    /// without that folder, or that cannot keep the file, has a secret of its own).
    /// </summary>
    public string TokenFor(string accountId)
    {
        _secret ??= KeptSecret() ?? SecureRandom.Hex(64);
        return Convert.ToHexStringLower(Digests.Sha256(System.Text.Encoding.UTF8.GetBytes(_secret + "|" + accountId)));
    }

    private string? KeptSecret()
    {
        if (SignInFolder is not { } folder) return null;
        var path = Path.Combine(folder, SecretFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 64 } kept && kept.All(char.IsAsciiHexDigit)) return kept;
            var made = SecureRandom.Hex(64);
            if (!OperatingSystem.IsWindows())
                new FileStream(path, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite }).Dispose();
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"social: cannot keep the desktop's secret in {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A developer account from "ID,NAME": the id digits only, then a name that is not empty.</summary>
    public static bool TryParseAccount(string text, out SocialProfile? account)
    {
        account = null;
        var comma = text.IndexOf(',');
        if (comma <= 0) return false;
        var id = text[..comma];
        var name = text[(comma + 1)..].Trim();
        if (!id.All(char.IsAsciiDigit) || name.Length == 0) return false;
        account = new SocialProfile(id, name);
        return true;
    }

    public void Tick()
    {
        if (_pending.Count == 0) return;
        var now = _clock.UtcNow;
        // Asked every frame: the due replies are gathered apart, as a lambda that takes a local is made where its
        // method begins, and a frame with nothing due makes nothing.
        if (AnyDue(now)) RunDue(now);
    }

    private void RunDue(DateTime now)
    {
        var due = _pending.Where(p => p.Due <= now).ToList();
        foreach (var p in due) _pending.Remove(p);
        foreach (var p in due) p.Run();
    }

    private bool AnyDue(DateTime now)
    {
        foreach (var p in _pending)
            if (p.Due <= now) return true;
        return false;
    }

    private void Later(float seconds, Action run) => _pending.Add((_clock.UtcNow.AddSeconds(seconds), run));

    private static SocialResult Result(params (string Key, string Value)[] entries)
    {
        var map = entries.ToDictionary(e => e.Key, e => e.Value);
        return new SocialResult(null, false, JsonSerializer.Serialize(map), map);
    }
}
