using Cubefall.Core;

namespace Cubefall.Widgets;

/// <summary>
/// How the map, the events' map start, the home tab and the victory window reach the shop's piggy bank without
/// naming it. The shop fills it at start-up; unfilled, the bank is closed and takes no coins.
/// </summary>
public static class PiggyBankLink
{
    public sealed class Links
    {
        public Action CheckExpiry = () => { };
        public Action TryOpen = () => { };
        public Func<bool> IsValid = () => false;
        public Action<int> AddCoins = _ => { };
        public Func<bool> IsFull = () => false;
        public Func<bool> ShouldPopUp = () => false;
        public Action AddPopCount = () => { };
        public Func<int> SecondsLeft = () => -1;
        public Func<bool> CanBuy = () => false;
        public Func<int> SavedCoins = () => 0;
        public Func<int> ShownCoins = () => 0;
        public Func<int> Capacity = () => 0;
        public Func<bool> IsShownBelowCapacity = () => true;
        public Action SyncShownProgress = () => { };
    }

    public static Links L => Services.Single(() => new Links());

    /// <summary>Whether the bank's home button shows: while a period runs with time left.</summary>
    public static bool EntryOpen() => L.IsValid() && L.SecondsLeft() >= 1;

    /// <summary>The shop sets its answers.</summary>
    public static void Fill(Action<Links> set) => set(L);

    /// <summary>The bank's time left: whole days from a day on ("6 days"), else the clock.</summary>
    public static string CountdownText(int seconds) =>
        seconds <= 86399
            ? GameTools.FormatCountdown(seconds)
            : (seconds / 86400).ToString(System.Globalization.CultureInfo.InvariantCulture) + " days";

    /// <summary>Opens the piggy bank window with an action for its closing; false when the scene cannot open it.</summary>
    public static bool OpenWindow(Action? onClose)
    {
        var panels = Core.Windows.PanelHelper.GetInstance();
        var template = Core.Windows.UIRefManager.GetInstance()?.GetTemplate("PiggyBankWindow");
        if (panels == null || template == null) return false;
        var opened = false;
        panels.OpenWindow<ICloseActionWindow>(template, w =>
        {
            if (w == null) return;
            opened = true;
            w.SetOnClose(onClose);
        });
        return opened;
    }
}

/// <summary>A window that runs an action once when it closes.</summary>
public interface ICloseActionWindow
{
    void SetOnClose(Action? onClose);
}
