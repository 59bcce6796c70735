namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// One stand-in server for all the tests of a class (<c>IClassFixture&lt;StandInClassServer&gt;</c>), for tests that
/// each keep to accounts of their own and read nothing of the store as a whole.
/// </summary>
public sealed class StandInClassServer : IAsyncLifetime
{
    public StandInHost Host { get; private set; } = null!;

    public async Task InitializeAsync() => Host = await StandInHost.Start();

    public async Task DisposeAsync() => await Host.DisposeAsync();
}
