namespace Cubefall.Backend.StandIn;

/// <summary>
/// The result codes the stand-in answers. 200 and 100 mean what the client's records say; the others are refusals
/// of ours, which the game's wrapper reports as errors.
/// </summary>
public static class StandInCodes
{
    public const int Ok = 200;
    /// <summary>A bind of a uid that an account holds already: the reply carries that account.</summary>
    public const int AlreadyBound = 100;

    public const int UnknownUser = 4101;
    public const int UnknownGroup = 4102;
    public const int NotInGroup = 4103;
    public const int UnknownMail = 4104;
    public const int EmptyIdentity = 4105;
    public const int BadDocument = 4106;
    public const int NoArchive = 404;
    /// <summary>A ranking-service form without its fields, with a field that is not a number, or too big.</summary>
    public const int BadRankingForm = 4201;

    // The team codes the client knows.
    /// <summary>The user's team data asked for by a player in no team.</summary>
    public const int NoTeamData = 1004;
    /// <summary>A team operation of a player in no team (a create: of a player who has one, with that team).</summary>
    public const int NoTeam = 1005;
    public const int TeamFull = 1006;
    public const int SameTeam = 1007;

    // Team refusals of ours.
    public const int NotLeader = 4107;
    public const int UnknownTeam = 4108;
    /// <summary>A join of a team that is not open, or by a player below its join level.</summary>
    public const int JoinRefused = 4109;
    /// <summary>A leave of a player in no team, or a removal of someone who is not a member.</summary>
    public const int NotAMember = 4110;
    /// <summary>A life given to a request that is not open, is the giver's own, or was answered by the giver.</summary>
    public const int HelpRefused = 4111;
    /// <summary>A team name, description, chat text, logo, status or join level the game never sends.</summary>
    public const int BadTeamInput = 4112;
    public const int UnknownEvent = 4113;
    public const int AlreadyClaimed = 4114;
    /// <summary>A treasure stage the team has not reached, or claimed by a player who joined after its week began.</summary>
    public const int TreasureNotEarned = 4118;

    // Refusals of the limits' table (StandInLimits).
    /// <summary>A uid, name, level, group window or member data outside what the game sends.</summary>
    public const int OutOfBounds = 4115;
    /// <summary>A save that would make the stored document bigger than its cap; nothing is stored.</summary>
    public const int DocumentTooLarge = 4116;
    /// <summary>More data events than an account may send in a day.</summary>
    public const int TooManyEvents = 4117;
    /// <summary>A social login or bind without the token of its account, or with a token that is not the one the account was made with.</summary>
    public const int Unproven = 4120;
}
