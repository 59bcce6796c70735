namespace Cubefall.Widgets;

/// <summary>The generic tip window as another screen reaches it: one text with a single button.</summary>
public interface IInfoTip
{
    /// <summary>Shows the text with one button, no actions; the title and button texts are language keys.</summary>
    void ShowOneButton(string titleKey, string text, string confirmKey, string cancelKey);
}
