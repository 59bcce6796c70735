using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>Process-wide hook of the one-field profile upload to the backend; unset, uploads are dropped.</summary>
public static class ProfileUpload
{
    private sealed class State { public Action<ProfileField>? Upload; }

    private static State S => Services.Single(() => new State());

    public static Action<ProfileField>? Upload { get => S.Upload; set => S.Upload = value; }

    public static void Send(ProfileField field)
    {
        if (S.Upload != null) S.Upload(field);
        else Engine.Log.Dev($"profile upload dropped (no backend): {field.Key}");
    }
}
