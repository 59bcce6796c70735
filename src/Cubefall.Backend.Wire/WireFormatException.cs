namespace Cubefall.Backend.Wire;

/// <summary>A body that does not read as its record: a value of the wrong type, too few values or some left over.</summary>
public sealed class WireFormatException(string message) : Exception(message);
