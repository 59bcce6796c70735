using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// One element of the board. New records take their kind's defaults from <see cref="ElementDefaults.Create"/>; the
/// board takes its records from its <see cref="ElementRecords"/>, which hands one out again once every holder has let it go.
/// </summary>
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

    // Who still holds the record: its maker (the board, until it drops the element) and every view or flight that
    // reads it later. The record goes back to its home pool when the last one lets go.
    private int _holds = 1;
    internal ElementRecords? home;
    internal bool idle;

    /// <summary>How many times the record was handed out again; a holder that kept an older life must not read it.</summary>
    public int Life { get; private set; }

    /// <summary>How many holders the record has; 0 once it is back in its pool.</summary>
    public int Holds => _holds;

    /// <summary>One more holder reads the record until it calls <see cref="Let"/>; a record back in its pool cannot be held.</summary>
    public void Hold()
    {
        if (_holds <= 0) throw new InvalidOperationException($"element record {id} ({itemType}) was held after every holder had let it go");
        _holds++;
    }

    /// <summary>One holder is done with the record; the last one sends it back to its pool.</summary>
    public void Let()
    {
        if (_holds <= 0) throw new InvalidOperationException($"element record {id} ({itemType}) was let go more times than it was held");
        if (--_holds == 0) home?.Return(this);
    }

    /// <summary>A handle on the record's present life.</summary>
    public ElementRef Ref() => new(this, Life);

    /// <summary>The record as a new one is, for its next life: every field at its start value, one holder, the next life.</summary>
    internal void Renew()
    {
        id = 0;
        pathIndex = -1;
        pathPos = 0;
        viewPathPos = 0;
        x = 0;
        y = 0;
        isMoving = false;
        itemType = EItemType.none;
        colorType = EColorType.none;
        colorSettled = true;
        eventMark = false;
        dir = EDir.none;
        openStatus = EOpenStatus.none;
        counter = 0;
        sideReaction = ElementState.destroy;
        sideHitKind = HitKind.destroy;
        _windmillColors = _missileColors = _towerColors = _paintColors = _layerColors = null;
        partsLeft = 10;
        breadLoaded = false;
        cakeLoaded = false;
        shotCount = 0;
        rocketType = ERocketType.horizontal;
        count = 0;
        charge = 0;
        falls = false;
        swappable = false;
        infectable = false;
        hittable = false;
        sideDamage = false;
        isPiece = false;
        size = 1;
        specialReady = true;
        groupSize = 0;
        hitLockFrame = 0;
        hitLockFrames = 0;
        counterPaused = false;
        hasFallen = false;
        scoreValue = 0;
        wallBreaking = false;
        destroyOnRemove = true;
        _holds = 1;
        idle = false;
        Life++;
    }

    /// <summary>A copy that shares nothing that play changes, held by its maker alone and of no pool.</summary>
    public ElementData Clone()
    {
        var e = (ElementData)MemberwiseClone();
        e._holds = 1;
        e.home = null;
        e.idle = false;
        e.Life = 0;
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
