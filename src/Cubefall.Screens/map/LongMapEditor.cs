using System.Numerics;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The block authoring tools, put on a block template: stack its background pieces, show or hide its slot markers,
/// make or remove the level points on them, and build a column of blocks sized by the map's block table. A
/// developer runs them by hand; the map places its own blocks and never calls them.
/// </summary>
public sealed partial class LongMapEditor : Behaviour
{
    public const string BackgroundPrefix = "bg-";
    public const int MaxBackgrounds = 100;
    public const int BlockCopies = 500;
    public const int MaxBlocks = 1000;
    public const string PinName = "Pin";
    private const string PinSprite = "map_marker";

    /// <summary>The commands a developer runs by hand, by name, with their button labels.</summary>
    public static readonly (string Name, string Label)[] Commands =
    {
        (nameof(StackBackgrounds), "Stack pieces"), (nameof(ShowSlotMarkers), "Show markers"), (nameof(HideSlotMarkers), "Hide markers"),
        (nameof(CreateLevelPoints), "Create points"), (nameof(DestroyLevelPoints), "Destroy points"), (nameof(CreateBlocks), "Create blocks"),
        (nameof(ConfigureBlocks), "Configure blocks"),
    };

    /// <summary>Runs one command by name and says what the template holds after it.</summary>
    public string Run(string command)
    {
        switch (command)
        {
            case nameof(StackBackgrounds): StackBackgrounds(); break;
            case nameof(ShowSlotMarkers): ShowSlotMarkers(); break;
            case nameof(HideSlotMarkers): HideSlotMarkers(); break;
            case nameof(CreateLevelPoints): CreateLevelPoints(); break;
            case nameof(DestroyLevelPoints): DestroyLevelPoints(); break;
            case nameof(CreateBlocks): CreateBlocks(); break;
            case nameof(ConfigureBlocks): ConfigureBlocks(); break;
            default: return $"no command {command}";
        }
        var markers = GetSlotMarkers();
        var shown = markers?.Count(m => m.ActiveSelf) ?? 0;
        int blocks = 0;
        while (blocks < MaxBlocks && Transform.Find(blocks.ToString(System.Globalization.CultureInfo.InvariantCulture)) != null) blocks++;
        var said = $"{command}: {markers?.Count ?? 0} markers ({shown} shown), {GetLevelPointObjects().Count} points, {blocks} blocks, height {(Transform as RectTransform)?.SizeDelta.Y ?? 0:0}";
        Log.Dev("map editor: " + said);
        return said;
    }

    /// <summary>The level point template, the one the map's views use.</summary>
    public Template? mLvPointTemplate;
    /// <summary>The block template: its root carries a <see cref="MapBlock"/>.</summary>
    public Template? mBlockTemplate;

    /// <summary>Stacks "bg-0", "bg-1", … from the bottom up (each piece's position is its top edge) and sizes this object to them.</summary>
    public void StackBackgrounds()
    {
        var pieces = new List<Transform>();
        for (int i = 0; i < MaxBackgrounds; i++)
        {
            if (Transform.Find(BackgroundPrefix + i) is not { } piece) break;
            pieces.Add(piece);
        }
        float y = 0;
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            pieces[i].LocalPosition = new Vector3(0, y, 0);
            y -= (pieces[i] as RectTransform)?.Rect.Height ?? 0;
        }
        if (Transform is RectTransform own) own.SizeDelta = new Vector2(100, MathF.Abs(y));
    }

    /// <summary>
    /// Every slot marker below this object, hidden ones too, in hierarchy order; null (with a line naming it) when a
    /// marker's name carries no slot offset.
    /// </summary>
    public List<GameObject>? GetSlotMarkers()
    {
        var markers = new List<GameObject>();
        foreach (var t in Descendants())
        {
            var name = t.GameObject.Name;
            if (!name.StartsWith(LevelPointPlacement.MarkerPrefix, StringComparison.Ordinal)) continue;
            if (!LevelPointPlacement.TryOffset(name, out _))
            {
                Log.Error($"map editor: the slot marker '{t.GetPath()}' has no slot offset after '{LevelPointPlacement.MarkerPrefix}'; nothing was changed");
                return null;
            }
            markers.Add(t.GameObject);
        }
        return markers;
    }

    /// <summary>Every level point below this object.</summary>
    public List<GameObject> GetLevelPointObjects() =>
        Descendants().Where(t => t.GameObject.Name.StartsWith(LevelPointPlacement.PointPrefix, StringComparison.Ordinal))
            .Select(t => t.GameObject).ToList();

    public void ShowSlotMarkers() => SetMarkersShown(true);

    public void HideSlotMarkers() => SetMarkersShown(false);

    /// <summary>Makes a level point on every slot marker, named after it, beside it under the marker's parent.</summary>
    public void CreateLevelPoints()
    {
        if (mLvPointTemplate == null)
        {
            Log.Error("map editor: no level point template; nothing was changed");
            return;
        }
        if (GetSlotMarkers() is not { } markers) return;
        foreach (var marker in markers)
            LevelPointPlacement.Place(mLvPointTemplate, marker.Transform, marker.Transform.Parent ?? Transform);
    }

    /// <summary>Removes every level point at once.</summary>
    public void DestroyLevelPoints()
    {
        foreach (var point in GetLevelPointObjects()) DestroyImmediate(point);
    }

    /// <summary>Builds the block template and 500 copies of it under this object, named "0" to "500", and configures them.</summary>
    public void CreateBlocks()
    {
        if (mBlockTemplate == null)
        {
            Log.Error("map editor: no block template; nothing was changed");
            return;
        }
        for (int i = 0; i <= BlockCopies; i++) mBlockTemplate.Instantiate(Transform).Name = i.ToString();
        ConfigureBlocks();
    }

    /// <summary>Gives the blocks "0", "1", … the view index, first slot and size of their entry in the map's block list.</summary>
    public void ConfigureBlocks()
    {
        var blocks = new List<Transform>();
        for (int i = 0; i < MaxBlocks; i++)
        {
            if (Transform.Find(i.ToString()) is not { } block) break;
            blocks.Add(block);
        }
        Log.Dev($"map editor: {blocks.Count} blocks");
        var table = MapBlockTable.Build(static _ => true);
        int slot = 0;
        for (int i = 0; i < blocks.Count && i < table.Count; i++)
        {
            var entry = table[i];
            if (blocks[i].GameObject.GetComponent<MapBlock>() is { } block)
            {
                block.mEntity_Index = entry.viewIndex;
                block.mStartIndex = slot;
            }
            if (blocks[i] is RectTransform rt)
            {
                rt.AnchoredPosition = Vector2.Zero;
                rt.SizeDelta = new Vector2(MapBlockTable.Width, entry.size.Y);
            }
            slot += entry.SlotCount;
        }
    }

    private void SetMarkersShown(bool on)
    {
        if (GetSlotMarkers() is not { } markers) return;
        foreach (var marker in markers)
        {
            if (on) EnsurePin(marker);
            marker.SetActive(on);
        }
    }

    // A shown marker wears a small pin, its tip on the marker's spot, so a developer sees where the slot is.
    private static void EnsurePin(GameObject marker)
    {
        if (marker.Transform.Find(PinName) != null) return;
        Ui.Image(PinName, Sprites.Get(PinSprite)).Size(26, 32).Pivot(0.5f, 0).RaycastTarget(false).Build(marker.Transform);
    }

    private IEnumerable<Transform> Descendants()
    {
        var stack = new Stack<Transform>();
        for (int i = Transform.ChildCount - 1; i >= 0; i--) stack.Push(Transform.GetChild(i));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
