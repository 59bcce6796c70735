/*
 * Checks the period first and the run second, so a running dive outside the period still leads to
 * the notice.
 */
using Cubefall.Core.Windows;

namespace Cubefall.Events;

/// <summary>Where a deep-sea button leads: the dive, the start window and then the dive, or the notice.</summary>
public static class DeepSeaEntry
{
    public static void Open()
    {
        var sea = DeepSeaManager.GetInstance();
        if (!sea.IsInPeriod())
        {
            OpenWindow(UIRefManager.GetInstance()?.Window<DeepSeaNoticeWindow>(), null);
            return;
        }
        if (sea.IsValid == 1)
        {
            OpenWindow(UIRefManager.GetInstance()?.Window<DeepSeaWindow>(), null);
            return;
        }
        OpenWindow(UIRefManager.GetInstance()?.Window<DeepSeaStartWindow>(), () =>
        {
            // IsValid is read again at closing, since a run may have begun in the start window;
            // without one nothing follows.
            if (DeepSeaManager.GetInstance().IsValid == 1) OpenWindow(UIRefManager.GetInstance()?.Window<DeepSeaWindow>(), null);
        });
    }

    /// <summary>
    /// When no window comes back, onClose is never attached and so does not run.
    /// </summary>
    private static void OpenWindow(Engine.Template? template, Action? onClose) =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(template, w => w?.SetCloseCallback(onClose));
}
