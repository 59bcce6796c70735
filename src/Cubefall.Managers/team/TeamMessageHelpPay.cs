using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// The 2 coins a help on a team mate's request earns, paid at most once per request: the ids of the paid
/// requests are kept in the preference store beside the player record and written in the save that pays.
/// </summary>
public static class TeamMessageHelpPay
{
    public const string KeyPaidIds = "_KeyHelpPaidIds_TeamMessage";
    public const int Coins = 2;
    /// <summary>The board holds 10 messages; the last 50 paid requests are remembered.</summary>
    public const int Remembered = 50;

    public static bool WasPaid(string msgId) => Paid().Contains(msgId);

    /// <summary>Pays the coins of a help on <paramref name="msgId"/> unless it was paid before; true when paid.</summary>
    public static bool Pay(string msgId)
    {
        var paid = Paid();
        if (msgId.Length > 0 && paid.Contains(msgId)) return false;
        if (msgId.Length > 0)
        {
            paid.Add(msgId);
            if (paid.Count > Remembered) paid.RemoveRange(0, paid.Count - Remembered);
            Services.Prefs.SetString(KeyPaidIds, string.Concat(paid.Select(id => id + ",")));
        }
        var manager = PlayerDataManager.GetInstance();
        var record = manager.GetData();
        record.SetGold(record.Gold + Coins);
        manager.SetData(record);
        manager.NotifyGoldChanged(record.Gold);
        return true;
    }

    private static List<string> Paid() =>
        Services.Prefs.GetString(KeyPaidIds).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
}
