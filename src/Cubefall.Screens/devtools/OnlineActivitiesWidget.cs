/*
 * Fills a scrolling text with the description from OnlineActivitiesManager each time the panel is
 * enabled, then sizes the text and the scroll content to fit it.
 */
using Cubefall.Events;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>The server-listed activities, one line each: kind, id, start and end.</summary>
public sealed class OnlineActivitiesWidget : PanelBase
{
#pragma warning disable CS0649
    public Text? mText;
    public RectTransform? mContent;
#pragma warning restore CS0649

    public static UiNode Layout() =>
        Sheet<OnlineActivitiesWidget>("mOnLineActiveWidget", "Online activities").Children(
            Ui.Scroll("mScroll", new System.Numerics.Vector2(600, 560), true, DevUi.Report("mText", 580, 40, 18).Pivot(0.5f, 1f))
                .Anchor(UiAnchor.Top).At(0, -100)
                .AfterChildren(go => go.Transform.Find("Content")!.GameObject.Name = "mContent"));

    /// <summary>
    /// The text is set before its preferred height is read, since the height depends on it. Heights
    /// below 40 are raised to 40, so a short or empty list keeps a usable area.
    /// </summary>
    public override void Refresh()
    {
        if (!mText.IsAlive()) return;
        mText!.Value = OnlineActivitiesManager.GetInstance().Describe();
        if (mText.Transform is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(580, MathF.Max(40, mText.PreferredHeight));
        if (mContent != null) mContent.SizeDelta = new System.Numerics.Vector2(mContent.SizeDelta.X, MathF.Max(40, mText.PreferredHeight));
    }
}
