using System.Globalization;
using Cubefall.Core;
using Cubefall.Level;
using static Cubefall.Level.EItemType;

namespace Cubefall.Editor;

public sealed partial class LevelEditorBoard
{
    public const int TargetSlots = 4;

    private void ResetTargets()
    {
        mEditorLevelInfo.targets.Clear();
        for (int i = 0; i < TargetSlots; i++) mEditorLevelInfo.targets.Add(new EditorTarget());
    }

    /// <summary>The 34 drop entries a level can weight: the four first cube colours at 100, the rest at 0.</summary>
    public void FillDefaultDropList() => FillDefaultDropList(mEditorLevelInfo.dropList);

    /// <summary>The settings a level has before anything is painted or read: four empty goals and the default drops.</summary>
    public static EditorLevelInfo SampleInfo()
    {
        var info = new EditorLevelInfo();
        for (int i = 0; i < TargetSlots; i++) info.targets.Add(new EditorTarget());
        FillDefaultDropList(info.dropList);
        return info;
    }

    public static void FillDefaultDropList(List<DropItemInfo> list)
    {
        list.Clear();
        var none = EColorType.none;
        void Add(EItemType kind, EColorType colour, byte level, int weight, string sprite, string label = "") =>
            list.Add(new DropItemInfo(kind, colour, level, weight, sprite, label));
        foreach (var c in EditorCards.Colours)
            Add(cube, c, 1, c is EColorType.purple or EColorType.orange ? 0 : 100, "qm_cube_" + c);
        Add(rocket, none, 1, 0, "qm_RocketRandomDir");
        Add(bomb, none, 1, 0, "qm_bomb");
        foreach (var c in EditorCards.Colours) Add(colorBall, c, 1, 0, "qm_color_" + c);
        Add(balloon, none, 1, 0, "qm_Balloon", "普通");
        foreach (var c in EditorCards.Colours) Add(balloon, c, 1, 0, "qm_balloon_" + c);
        Add(bear, none, 1, 0, "qm_bear01", "小熊");
        for (byte n = 1; n <= 3; n++) Add(nanGua, none, n, 0, "qm_Watermelon_" + n);
        Add(paintedEggshell, none, 2, 0, "qm_egg_normal");
        for (byte n = 1; n <= 2; n++) Add(smallPig, none, n, 0, "qm_xiaozhu_" + n);
        Add(horse, none, 1, 0, "qm_horse");
        Add(candy, none, 2, 0, "qm_tangguo_2");
        Add(ufo, none, 2, 0, "qm_taideng_2");
        Add(magicPotion, EColorType.autoMax, 1, 0, "qm_yaoshui_caise");
        Add(compass, none, 1, 0, "qm_compass_default");
        Add(penguin, none, 1, 0, "qm_penguin_close");
    }

    /// <summary>Goal lines "kind,colour,count," as they are, however many there are; a line without its three fields is skipped.</summary>
    public static List<EditorTarget> ParseTargets(string text)
    {
        var result = new List<EditorTarget>();
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 3 || !TryInt(fields[2], out int count)) continue;
            result.Add(new EditorTarget(GameTools.ParseItemType(fields[0]), GameTools.ParseColorType(fields[1]), count));
        }
        return result;
    }

    /// <summary>Sets the weights of the drop list from drop lines; answers how many lines named no entry of the list.</summary>
    public int ApplyDropListText(string text)
    {
        foreach (var d in mEditorLevelInfo.dropList) d.weight = 0;
        int unmatched = 0;
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 4 || !TryInt(fields[2], out int level) || level is < 0 or > 255 || !TryInt(fields[3], out int weight))
            {
                unmatched++;
                continue;
            }
            var entry = new DropItemInfo(GameTools.ParseItemType(fields[0]), GameTools.ParseColorType(fields[1]), (byte)level, weight);
            if (SetDropWeight(entry, weight) == 0) unmatched++;
        }
        return unmatched;
    }

    /// <summary>Gives the weight to every entry of the same kind, colour and level; answers how many there were.</summary>
    public int SetDropWeight(DropItemInfo entry, int weight) => SetDropWeight(mEditorLevelInfo.dropList, entry, weight);

    public static int SetDropWeight(List<DropItemInfo> list, DropItemInfo entry, int weight)
    {
        int n = 0;
        foreach (var d in list)
        {
            if (d.itemType != entry.itemType || d.colorType != entry.colorType || d.count != entry.count) continue;
            d.weight = weight;
            n++;
        }
        return n;
    }

    public List<DropItemInfo> GetActiveDropEntries() => ActiveDropEntries(mEditorLevelInfo.dropList);

    public static List<DropItemInfo> ActiveDropEntries(List<DropItemInfo> list) => list.Where(d => d.weight > 0).ToList();

    /// <summary>How many of a goal kind the board holds (a 2 × 2 bowling group counts 10, the 2 × 2 towers 4).</summary>
    public int CountOnBoard(EItemType itemType, EColorType colorType)
    {
        int n = 0;
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
                n += CountOf(mCellData[x, y]!, itemType, colorType);
        return n;
    }

    private static int CountOf(LevelCellInfo c, EItemType kind, EColorType colour)
    {
        bool colourHolds = colour == EColorType.none ? c.colorType == 0 : c.colorType != 0;
        var k = (EItemType)c.itemType;
        return kind switch
        {
            balloon or box => k == kind && colourHolds ? 1 : 0,
            cage => c.cage != 0 ? 1 : 0,
            bubble => c.bubble != 0 ? 1 : 0,
            bowling => k == bowling && colourHolds ? 10 : 0,
            huoJian or dieHanTa or paint_box => k == kind ? 4 : 0,
            small_panda_2022_5_17 => k is small_panda_2022_5_17 or big_panda_2022_5_17 ? 1 : 0,
            _ => k == kind ? 1 : 0,
        };
    }

    /// <summary>Sets each countable goal's count from the board; cubes, pencils and bread keep theirs.</summary>
    public void RecountTargets()
    {
        foreach (var t in mEditorLevelInfo.targets)
            if (t.itemType is not (none or cube or pencil or bread)) t.count = CountOnBoard(t.itemType, t.colorType);
    }

    private static IEnumerable<string[]> Lines(string text)
    {
        foreach (var line in text.Replace("\r", "").Split('\n'))
            if (line.Length > 0) yield return line.Split(',');
    }

    private static bool TryInt(string s, out int value) =>
        int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
