namespace Cubefall.Player;

/// <summary>
/// The player's state as the backend keeps it (the cloud archive and the user data that comes with
/// a login), in the field names of the backend record.
/// </summary>
public sealed class PlayerArchive
{
    public int PortraitId;
    public string Name = "";
    public int CurLevel;
    public int Coin;
    public int PreProp1;
    public int PreProp2;
    public int PreProp3;
    public int Prop1;
    public int Prop2;
    public int Prop3;
    public int Life;
    /// <summary>The infinite-lives end, null when the record holds none or it did not parse.</summary>
    public DateTime? Life_Infinite;
    public int Remove_Ads;
    public int HasRating;
    public int TotalStarNum;
    public string TeamId = "";
    public string TeamName = "";
}
