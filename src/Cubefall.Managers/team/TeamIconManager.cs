using Cubefall.Core;

namespace Cubefall.Teams;

/// <summary>One team logo: its id and the name of its picture.</summary>
public sealed record TeamIconInfo(int Id, string SpriteName = "");

/// <summary>
/// The table of the 104 team logos, and the logo the creation panel offers: a new random one each start, changed
/// by the logo picker, never stored.
/// </summary>
public sealed class TeamIconManager
{
    public const int IconCount = 104;
    public const string SpritePrefix = "guild_icon_";

    private readonly List<TeamIconInfo> _icons = new();

    public int SelectedIconId { get; private set; }

    public static TeamIconManager GetInstance() => Services.Single(() => new TeamIconManager());

    public void Load()
    {
        BuildIcons();
        SelectedIconId = Services.Random.Range(0, _icons.Count);
    }

    public void BuildIcons()
    {
        _icons.Clear();
        for (var n = 0; n < IconCount; n++) _icons.Add(new TeamIconInfo(n, SpritePrefix + n));
    }

    public IReadOnlyList<TeamIconInfo> GetIcons() => _icons;

    /// <summary>The logo of <paramref name="id"/>; logo 0 for an id the table lacks.</summary>
    public TeamIconInfo GetIconById(int id)
    {
        if (_icons.Count == 0) BuildIcons();
        return _icons.FirstOrDefault(i => i.Id == id) ?? _icons[0];
    }

    /// <summary>The logo's place in the table, 0 when it has none.</summary>
    public int GetIconIndex(int id)
    {
        var index = _icons.FindIndex(i => i.Id == id);
        return index < 0 ? 0 : index;
    }

    public int GetSelectedIconId() => SelectedIconId;

    public void SetSelectedIconId(int id) => SelectedIconId = id;

    /// <summary>The picture name of the logo a logo text names (logo 0 for a text that is not a number or an id the table lacks).</summary>
    public string SpriteOf(string? logo) => GetIconById(TeamRecords.LogoId(logo)).SpriteName;
}
