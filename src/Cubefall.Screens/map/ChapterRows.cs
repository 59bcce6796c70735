using System.Numerics;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Map;

/// <summary>The rows of a chapter list, as both hosts make and lay them out: a closed row is 95 units, an open one 575.</summary>
public static class ChapterRows
{
    public const float ClosedStep = 95f;
    public const float OpenStep = 575f;
    public const float ContentWidth = 720f;
    public const float BottomRoom = 300f;

    /// <summary>The chapters of the main line for the current level, as a host takes them when it is created.</summary>
    public static void BuildChapters(List<ChapterInfo> chapters)
    {
        var progress = ProgressManager.GetInstance();
        // Shown alone (a development view), no start-up has read the progress yet.
        if (progress.GetLevels().Count == 0) progress.Load();
        chapters.Clear();
        chapters.AddRange(ChapterInfo.BuildList(progress.CurrentLevel, ProgressManager.LevelCount));
        Log.Dev($"chapter list: {chapters.Count} chapters");
    }

    /// <summary>Row 0 is the one already in the content; the template makes the others. Rows are named "0", "1", … in order.</summary>
    public static void CreateRows<TRow>(List<TRow> rows, TRow? first, Template? template, RectTransform? content, int count, Action<TRow> attach)
        where TRow : ChapterRow
    {
        rows.Clear();
        if (first == null || content == null) return;
        first.GameObject.Name = "0";
        rows.Add(first);
        for (int i = 1; i < count && template != null; i++)
        {
            var row = template.Instantiate(content).GetComponent<TRow>();
            if (row == null) break;
            row.GameObject.Name = i.ToString();
            rows.Add(row);
        }
        foreach (var row in rows) attach(row);
    }

    /// <summary>
    /// Stacks the rows from <paramref name="startY"/> down and sizes the content to them. With <paramref name="scroll"/>,
    /// the content moves so the open chapter's row stands <paramref name="openOffset"/> below the top of the view.
    /// </summary>
    public static void Layout<TRow>(List<TRow> rows, List<ChapterInfo> chapters, RectTransform? content, ScrollRect? scrollRect,
        float startY, float openOffset, bool scroll) where TRow : ChapterRow
    {
        float y = startY, target = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i >= chapters.Count)
            {
                row.GameObject.SetActive(false);
                continue;
            }
            if (!row.GameObject.ActiveSelf) row.GameObject.SetActive(true);
            row.SetChapter(chapters[i]);
            if (row.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0, y);
            if (chapters[i].open)
            {
                target = -y - openOffset;
                y -= OpenStep;
            }
            else y -= ClosedStep;
        }
        if (content == null) return;
        content.SizeDelta = new Vector2(ContentWidth, BottomRoom - y);
        if (scroll)
        {
            var view = (scrollRect?.Viewport ?? scrollRect?.Transform as RectTransform)?.Rect.Height ?? 0;
            var max = MathF.Max(0, content.SizeDelta.Y - view);
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(target, 0, max));
        }
        Log.Dev($"chapter list: content height {content.SizeDelta.Y}");
    }
}
