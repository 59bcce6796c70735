namespace Cubefall.Core.Platform;

/// <summary>The game's own web pages, fixed with the build.</summary>
public static class WebPages
{
    public const string PrivacyPolicy = "https://cubefall.example/privacy";
    public const string TermsOfService = "https://cubefall.example/terms";

    /// <summary>Opens an https page in the player's browser; any other address is refused and logged.</summary>
    public static bool Open(string address) => Services.Browser.Open(address);
}
