using System.Numerics;

namespace Cubefall.Engine;

/// <summary>The window the game runs in. All sizes are window pixels.</summary>
public interface IWindowBackend
{
    int Width { get; }
    int Height { get; }
    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }
    /// <summary>Seconds since the previous call (the real frame time).</summary>
    float TakeFrameTime();
    /// <summary>Caps the frame rate; 0 or less uncaps.</summary>
    void SetTargetFps(int fps);
    /// <summary>Writes a PNG of the last drawn frame to a full path; false on failure.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>One pointer (the mouse stands in for one touch) and the keys the game uses.</summary>
public interface IInputBackend
{
    /// <summary>Reads the devices; called once at the start of each frame.</summary>
    void Poll();
    Vector2 PointerPosition { get; }
    bool PointerHeld { get; }
    bool PointerPressedThisFrame { get; }
    bool PointerReleasedThisFrame { get; }
    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    float WheelDelta { get; }
    /// <summary>The back key (Escape) went down this frame.</summary>
    bool BackPressedThisFrame { get; }
    /// <summary>The back key came up this frame; a backend that only sees taps of the key reports them here too.</summary>
    bool BackReleasedThisFrame => BackPressedThisFrame;
    bool KeyPressedThisFrame(EngineKey key);
    bool KeyHeld(EngineKey key);
    /// <summary>Characters typed this frame, in order.</summary>
    ReadOnlySpan<int> TypedCharacters { get; }
    string GetClipboardText();
    void SetClipboardText(string text);
}

public enum EngineKey
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space,
    LeftControl, RightControl, LeftShift, RightShift, V, C, X, A, F1, F2, F3, F12,
}

/// <summary>Sound output. No device is a normal state: <see cref="IsReady"/> is false and every call does nothing.</summary>
public interface IAudioBackend
{
    bool IsReady { get; }
    /// <summary>Registers a clip from mono float samples in -1..1; answers a handle (0 when not ready).</summary>
    int CreateClip(string name, float[] samples, int sampleRate);
    void PlayClip(int clip, float volume, float pitch = 1f);
    void StopClip(int clip);
    /// <summary>Plays a looping music clip, replacing the current music.</summary>
    void PlayMusic(int clip, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
    /// <summary>Playback speed of the music loop (1 is its own speed); a device without it keeps the music as it is.</summary>
    void SetMusicPitch(float pitch) { }
    /// <summary>Feeds music streams; called once per frame.</summary>
    void Update();
}
