/*
 * Holds the chosen portrait id and the list of portraits to pick from. Load fills the list and,
 * when no id is stored, draws one through SetPortraitId, which also saves and uploads it.
 */
using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>The chosen portrait out of nine built-in ones.</summary>
public sealed class UserPortraitManager
{
    public const string KeyPortraitId = "_KeyPortrait_ID_UserPortraitManager";
    public const int PortraitCount = 9;

    /// <summary>
    /// -1 means no portrait has been chosen yet.
    /// </summary>
    private int _id = -1;
    private readonly List<PortraitInfo> _portraits = new();

    public static UserPortraitManager GetInstance() => Services.Single(() => new UserPortraitManager());

    public void Load()
    {
        _id = Services.Prefs.GetInt(KeyPortraitId, -1);
        _portraits.Clear();
        for (var i = 0; i < PortraitCount; i++) _portraits.Add(new PortraitInfo(i, "player-head-icon-" + i));
        if (_id == -1) SetPortraitId(Services.Random.Range(0, PortraitCount));
    }

    public int GetPortraitId() => _id;
    public IReadOnlyList<PortraitInfo> GetPortraits() => _portraits;

    /// <summary>
    /// The id is stored as given, without a range check; GetPortrait copes with an unknown one.
    /// </summary>
    public void SetPortraitId(int id)
    {
        _id = id;
        Services.Prefs.SetInt(KeyPortraitId, id);
        Services.Prefs.SaveSoon();
        ProfileUpload.Send(ProfileField.Int("PortraitId", id));
    }

    /// <summary>
    /// An unknown id yields the first portrait, and before Load, while the list is empty, a new
    /// record for portrait 0.
    /// </summary>
    public PortraitInfo GetPortrait(int id) =>
        _portraits.FirstOrDefault(p => p.id == id) ?? _portraits.FirstOrDefault() ?? new PortraitInfo(0, "player-head-icon-0");
}
