using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The base of the message panel's rows: the row record it shows.</summary>
public abstract class TeamMessageElement : Behaviour
{
    public TeamMessageData mData = new();

    /// <summary>The height the row takes in the list (a chat row grows with its text).</summary>
    public virtual float RowHeight => TeamMessage.GetRowHeight(mData.Kind);

    /// <summary>The template the row was made from; the panel keeps rows of a template for the next refresh.</summary>
    public Template? Source { get; set; }

    /// <summary>The panel's refresh that last placed the row.</summary>
    internal int RefreshSerial;

    public void SetData(TeamMessageData data) => mData = data;

    /// <summary>Shows <see cref="mData"/>.</summary>
    public abstract void Refresh();

    protected static void ShowKey(Text? label, string key)
    {
        if (label.IsAlive()) LanguageTexts.Apply(label, key);
    }
}
