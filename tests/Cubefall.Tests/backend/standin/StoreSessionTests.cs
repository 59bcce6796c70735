using Cubefall.Backend.StandIn.Store;
using Microsoft.Data.Sqlite;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The sessions a store keeps open: a ranking's build takes one that built before, whose statements are prepared,
/// other work one that did not, and either takes the other kind before a new connection is opened.
/// </summary>
public class StoreSessionTests
{
    [Fact]
    public void A_build_takes_a_session_that_built_before_and_other_work_one_that_did_not()
    {
        int opened = 0;
        using var sessions = new StoreSessions(() =>
        {
            opened++;
            var c = new SqliteConnection("Data Source=:memory:");
            c.Open();
            return c;
        });
        var builder = sessions.Lease();
        builder.Builds = true;
        var plain = sessions.Lease();
        plain.Dispose();
        builder.Dispose();

        using (var s = sessions.Lease()) Assert.Same(plain, s);
        using (var s = sessions.Lease(build: true)) Assert.Same(builder, s);
        using (var first = sessions.Lease(build: true))
        using (var second = sessions.Lease(build: true))
            Assert.Equal(new[] { builder, plain }, new[] { first, second });
        using (var first = sessions.Lease())
        using (var second = sessions.Lease())
            Assert.Equal(new[] { plain, builder }, new[] { first, second });
        Assert.Equal(2, opened);
    }
}
