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
}
