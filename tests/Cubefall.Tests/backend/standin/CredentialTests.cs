namespace Cubefall.Tests.Backend.StandIn;

/// <summary>No reply of the stand-in hands one player another player's login uid.</summary>
public class CredentialTests
{
    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_rankings_show_neither_a_stored_login_uid_nor_a_user_id(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var victim = await host.Login("victim-device");
        // A record saved by an older game carries the device id in "FbId".
        await host.Save(victim, """{"userData":{"CurLevel":3675,"Name":"Vic","FbId":"victim-device"}}""");
        var stranger = await host.Login("stranger-device");

        var reply = await host.Top(stranger, 1, 2);
        var shown = System.Text.Encoding.UTF8.GetString(MessagePack.MessagePackSerializer.Serialize(reply));
        Assert.Contains("Vic", shown);
        Assert.DoesNotContain("victim-device", shown);
        Assert.DoesNotContain(victim, shown);
    }
}
