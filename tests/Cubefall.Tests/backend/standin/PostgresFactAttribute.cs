namespace Cubefall.Tests.Backend.StandIn;

/// <summary>A test that needs a PostgreSQL server: skipped, with a line saying so, when none is named.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (StandInHost.PostgresServer == null)
            Skip = $"no PostgreSQL server: set {StandInHost.PostgresVariable} to a connection string to run the store tests on it";
    }
}
