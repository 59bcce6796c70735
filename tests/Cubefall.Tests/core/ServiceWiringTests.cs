using Cubefall.Core.Platform;

namespace Cubefall.Tests.Core;

public class ServiceWiringTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    // A member added to a link and forgotten in the wiring would leave the game on its silent default.
    [Fact]
    public void The_app_wires_every_member_of_the_links_below_it()
    {
        var unwired = Unwired(AnalyticsLink.Current, new AnalyticsLink())
            .Concat(Unwired(CoreEnvironment.Current, new CoreEnvironment())).ToList();
        Assert.True(unwired.Count == 0, "left on their defaults: " + string.Join(", ", unwired));
    }

    private static IEnumerable<string> Unwired<T>(T wired, T defaults) =>
        typeof(T).GetProperties()
            .Where(p => typeof(Delegate).IsAssignableFrom(p.PropertyType) && Equals(p.GetValue(wired), p.GetValue(defaults)))
            .Select(p => typeof(T).Name + "." + p.Name);
}
