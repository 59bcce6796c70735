namespace Cubefall.Engine;

/// <summary>
/// Where sound goes: the running host's audio backend, or silence when there is none or it has no device.
/// The backend streams one music loop at a time; the source that started it owns it.
/// </summary>
public static class AudioOutput
{
    private static IAudioBackend? _override;
    private static readonly IAudioBackend Silence = new HeadlessAudio();

    /// <summary>The backend in use: one set with <see cref="Use"/>, else the current host's, else silence.</summary>
    public static IAudioBackend Backend => _override ?? GameHost.Current?.Audio ?? Silence;

    /// <summary>False while no sound device works; everything then runs silent.</summary>
    public static bool IsReady => Backend.IsReady;

    /// <summary>Sends sound to <paramref name="backend"/> instead of the host's (null: back to the host's).</summary>
    public static void Use(IAudioBackend? backend)
    {
        _override = backend;
        MusicOwner = null;
    }

    /// <summary>The source whose loop the backend is playing, if any.</summary>
    internal static AudioSource? MusicOwner { get; set; }
}
