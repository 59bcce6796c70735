using System.Collections;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>What the settings tab and the settings window both show: the shared row labels and the login label.</summary>
internal static class SettingsTexts
{
    public static void ApplyRows(Text? title, Text? contact, Text? language, Text? restore, Text? privacy, Text? rate, Text? order, Text? languageName)
    {
        LanguageTexts.Apply(title, "Setting");
        LanguageTexts.Apply(contact, "ContactUs");
        LanguageTexts.Apply(language, "Language");
        LanguageTexts.Apply(restore, "RestorePurchase");
        LanguageTexts.Apply(privacy, "PrivacyTitle");
        LanguageTexts.Apply(rate, "Rate");
        LanguageTexts.Apply(order, "OrderInquire");
        // No flag pictures yet: the language's own name stands in for its flag.
        if (languageName.IsAlive()) languageName!.Value = LanguageSwitchWindow.ShownName(LanguageManager.GetInstance().GetLanguage());
    }

    /// <summary>"Log out" while the social account is signed in, else "Connect", checked every second.</summary>
    public static IEnumerator LoginLabel(Text? label)
    {
        while (true)
        {
            LanguageTexts.Apply(label, NativeBridge.IsFacebookLoggedIn() ? "LogOut" : "Connect");
            yield return Wait.Seconds(1f);
        }
    }
}
