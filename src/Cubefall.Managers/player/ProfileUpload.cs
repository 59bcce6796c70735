using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>
/// Process-wide hooks of the backend account the player data reaches down to: the one-field profile upload
/// (unset, uploads are dropped) and the player's team as the account keeps it (unset, none).
/// </summary>
public static class ProfileUpload
{
    private sealed class State
    {
        public Action<ProfileField>? Upload;
        public Func<(string Id, string Name)>? Team;
    }

    private static State S => Services.Single(() => new State());

    public static Action<ProfileField>? Upload { get => S.Upload; set => S.Upload = value; }

    public static Func<(string Id, string Name)>? Team { get => S.Team; set => S.Team = value; }

    public static void Send(ProfileField field)
    {
        if (S.Upload != null) S.Upload(field);
        else Engine.Log.Dev($"profile upload dropped (no backend): {field.Key}");
    }
}
