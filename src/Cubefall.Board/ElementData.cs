using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>One element of the board. New records take their kind's defaults from <see cref="ElementDefaults.Create"/>.</summary>
public sealed class ElementData
{
    public const float CellPitch = 0.76f;

    public int id;
    public int pathIndex = -1;
    public int pathPos;
    public int viewPathPos;
    public int x;
    public int y;
    public bool isMoving;
    public EItemType itemType = EItemType.none;
    public EColorType colorType = EColorType.none;
    public bool colorSettled = true;
    public bool eventMark;
    public EDir dir = EDir.none;
    public EOpenStatus openStatus = EOpenStatus.none;
    public int counter;
    public ElementState sideReaction = ElementState.destroy;
    public HitKind sideHitKind = HitKind.destroy;
    // The colour lists of the few kinds that hold one are made when first asked for: a refill makes dozens of records at once.
    public List<EColorType> windmillColors { get => _windmillColors ??= new(); set => _windmillColors = value; }
    public List<EColorType> missileColors { get => _missileColors ??= new(); set => _missileColors = value; }
    public List<EColorType> towerColors { get => _towerColors ??= new(); set => _towerColors = value; }
    public List<EColorType> paintColors { get => _paintColors ??= new(); set => _paintColors = value; }
    public List<EColorType> layerColors { get => _layerColors ??= new(); set => _layerColors = value; }
    private List<EColorType>? _windmillColors, _missileColors, _towerColors, _paintColors, _layerColors;
    public int partsLeft = 10;
    public bool breadLoaded;
    public bool cakeLoaded;
    public int shotCount;
    public ERocketType rocketType = ERocketType.horizontal;
    public int count;
    public int charge;
    public bool falls;
    public bool swappable;
    public bool infectable;
    public bool hittable;
    public bool sideDamage;
    public bool isPiece;
    public int size = 1;
    public bool specialReady = true;
    public int groupSize;
    public int hitLockFrame;
    public int hitLockFrames;
    public bool counterPaused;
    public bool hasFallen;
    public int scoreValue;
    public bool wallBreaking;
    public bool destroyOnRemove = true;

    /// <summary>A copy that shares nothing that play changes.</summary>
    public ElementData Clone()
    {
        var e = (ElementData)MemberwiseClone();
        e._windmillColors = Copy(_windmillColors);
        e._missileColors = Copy(_missileColors);
        e._towerColors = Copy(_towerColors);
        e._paintColors = Copy(_paintColors);
        e._layerColors = Copy(_layerColors);
        return e;
    }

    private static List<EColorType>? Copy(List<EColorType>? list) => list == null ? null : new List<EColorType>(list);

    /// <summary>The world position of the element's centre: (0.76 x + 0.38 size, 0.76 y + 0.38 size, 0).</summary>
    public (float x, float y, float z) GetWorldPosition()
    {
        float half = CellPitch / 2f * size;
        return (CellPitch * x + half, CellPitch * y + half, 0f);
    }

    /// <summary>A random index of <see cref="layerColors"/> whose entry is a cube colour, or -1 when there is none.</summary>
    public int PickColorLayer()
    {
        var candidates = new List<int>();
        for (int i = 0; i < layerColors.Count; i++)
            if (layerColors[i] >= EColorType.yellow && layerColors[i] <= EColorType.orange) candidates.Add(i);
        if (candidates.Count == 0) return -1;
        return candidates[RandomGen.Range(0, candidates.Count)];
    }

    /// <summary>The index of the first colour layer equal to <paramref name="color"/>, or -1.</summary>
    public int IndexOfColorLayer(EColorType color) => layerColors.IndexOf(color);
}
