namespace Cubefall.Engine;

/// <summary>Marks a text as showing a language key, so a language switch can find and refresh it.</summary>
public sealed class TextKey : Behaviour
{
    /// <summary>Turns a key into the text of the current language; the language manager sets it. Until then the key shows.</summary>
    public static Func<string, string> Resolve { get; set; } = static key => key;

    public string Key { get; set; } = "";

    /// <summary>Shows the key's text in the current language again.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is { } t) t.Value = Resolve(Key);
    }
}
