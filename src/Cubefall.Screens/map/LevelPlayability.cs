using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Map;

/// <summary>
/// Which main-line levels can be opened: their file is shipped and, once read, sound. A level's file is looked up
/// the first time its point shows and remembered for the run; a file refused when it is read locks its point.
/// </summary>
public sealed class LevelPlayability
{
    // 0 not looked up yet, 1 shipped, 2 missing or refused.
    private byte[] _state = Array.Empty<byte>();

    public static LevelPlayability GetInstance() => Services.Single(() => new LevelPlayability());

    /// <summary>Makes room for the levels, so later lookups allocate nothing.</summary>
    public void Prime(IReadOnlyList<LevelInfo> levels)
    {
        if (_state.Length < levels.Count) Array.Resize(ref _state, levels.Count);
    }

    /// <summary>False for a level whose file is missing or was refused.</summary>
    public bool IsPlayable(LevelInfo info)
    {
        if (info.index < 0) return true;
        if (info.index >= _state.Length) return LevelInfo.FileExists(info.fileName);
        if (_state[info.index] == 0) _state[info.index] = LevelInfo.FileExists(info.fileName) ? (byte)1 : (byte)2;
        return _state[info.index] == 1;
    }

    /// <summary>Reads the level's file; a missing or unsound one marks the level as not playable. Answers the file.</summary>
    public LevelFile? Check(LevelInfo info)
    {
        if (!IsPlayable(info)) return null;
        var file = LevelFileReader.Load(info.GetLevelFileName());
        if (file == null) Refuse(info.index);
        return file;
    }

    /// <summary>Marks a level as refused (a file found damaged elsewhere).</summary>
    public void Refuse(int index)
    {
        if (index >= 0 && index < _state.Length) _state[index] = 2;
    }
}
