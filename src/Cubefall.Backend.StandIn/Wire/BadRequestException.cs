namespace Cubefall.Backend.StandIn.Wire;

/// <summary>A request body that does not read by position: answered with 400.</summary>
public sealed class BadRequestException(string message) : Exception(message);
