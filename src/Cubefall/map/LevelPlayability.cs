using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Map;

/// <summary>
/// Which main-line levels can be opened: their file is shipped and, once read, sound. Existence is checked for every
/// level once per run; a file refused when it is read is remembered, so its point locks.
/// </summary>
public sealed class LevelPlayability
{
    private bool[]? _shipped;
    private readonly HashSet<int> _refused = new();

    public static LevelPlayability GetInstance() => Services.Single(() => new LevelPlayability());

    /// <summary>Looks every level file up once.</summary>
    public void Prime(IReadOnlyList<LevelInfo> levels)
    {
        if (_shipped != null && _shipped.Length == levels.Count) return;
        _shipped = new bool[levels.Count];
        for (int i = 0; i < levels.Count; i++) _shipped[i] = LevelInfo.FileExists(levels[i].GetLevelFileName());
    }

    /// <summary>False for a level whose file is missing or was refused.</summary>
    public bool IsPlayable(LevelInfo info)
    {
        if (info.index < 0) return true;
        if (_refused.Contains(info.index)) return false;
        if (_shipped != null && info.index < _shipped.Length) return _shipped[info.index];
        return LevelInfo.FileExists(info.GetLevelFileName());
    }

    /// <summary>Reads the level's file; a missing or unsound one marks the level as not playable. Answers the file.</summary>
    public LevelFile? Check(LevelInfo info)
    {
        if (!IsPlayable(info)) return null;
        var file = LevelFileReader.Load(info.GetLevelFileName());
        if (file == null) _refused.Add(info.index);
        return file;
    }

    /// <summary>Marks a level as refused (tests, a file found damaged elsewhere).</summary>
    public void Refuse(int index) => _refused.Add(index);
}
