using Cubefall.Platform;

namespace Cubefall.Tests.Platform;

public class SecureRandomTests
{
    [Fact]
    public void Ids_are_hex_distinct_and_every_bit_of_them_varies()
    {
        var ids = Enumerable.Range(0, 300).Select(_ => SecureRandom.Hex(32)).ToList();
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // A GUID's version and variant bits are the same in every GUID: none of them may reach an id.
        var values = ids.Select(Convert.FromHexString).ToList();
        for (int bit = 0; bit < 128; bit++)
        {
            int ones = values.Count(v => (v[bit / 8] >> (bit % 8) & 1) == 1);
            Assert.True(ones > 0 && ones < values.Count, $"bit {bit} is always {(ones == 0 ? 0 : 1)}");
        }
        Assert.Matches("^[0-9a-f]{7}$", SecureRandom.Hex(7));
    }
}
