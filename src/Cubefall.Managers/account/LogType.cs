namespace Cubefall.Backend.Account;

/// <summary>The level of a wrapper log line.</summary>
public enum LogType { Error, Assert, Warning, Log, Exception }
