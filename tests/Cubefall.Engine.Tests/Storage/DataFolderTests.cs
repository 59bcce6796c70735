/*
 * Checks how the data folder is chosen: a given path wins, then an absolute XDG path with cubefall
 * appended, else .local/share/cubefall under home when the XDG value is null, empty or relative.
 */
using Cubefall.Engine;

namespace Cubefall.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/u", "/given")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/cubefall")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/cubefall")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/cubefall")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/cubefall")]
    public void Resolves_given_then_xdg_then_home(string? given, string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(given, xdg, home));
    }
}
