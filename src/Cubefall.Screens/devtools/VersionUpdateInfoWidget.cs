/*
 * Builds a plain text report of version codes, update records, folders and editor mode, and puts
 * it in the panel whenever that is enabled. Lines is static and needs no panel, so the report can
 * be had without one.
 */
using System.Text;
using Cubefall.Core.Platform;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.DevTools.Panels;

/// <summary>The version panel: the app's version code, the highest seen, both update records, then where the game reads and keeps its files.</summary>
public sealed class VersionUpdateInfoWidget : PanelBase
{
#pragma warning disable CS0649
    public Text? mText;
#pragma warning restore CS0649

    public static UiNode Layout() =>
        Sheet<VersionUpdateInfoWidget>("mVersionInfoWidget", "Versions").Children(
            DevUi.Report("mText", 580, 560, 19).Anchor(UiAnchor.Top).At(0, -90));

    public override void Refresh()
    {
        if (mText.IsAlive()) mText!.Value = Lines();
    }

    public static string Lines()
    {
        var m = VersionUpdateManager.GetInstance();
        // The version records must be loaded before the getters below are read. The check keeps
        // records that are already in memory from being loaded again each time the panel opens.
        if (!m.IsLoaded) m.Load();
        var b = new StringBuilder();
        b.Append("当前版本号：").Append(NativeBridge.GetAppVersionCode()).Append("\r\n");
        b.Append("见过的最高版本号：").Append(m.GetMaxVersionCode()).Append("\r\n");
        b.Append("奖励数据：").Append(m.PrizeInfoToJson()).Append("\r\n");
        b.Append("更新数据：").Append(m.UpdateInfoToJson()).Append("\r\n");
        b.Append("level set: ").Append(LevelSetConfig.GetInstance().GetConfigType()).Append("\r\n");
        b.Append("data folder: ").Append(Core.Services.Current.DataFolder).Append("\r\n");
        b.Append("editor level folder: ").Append(EditorMode.GetLevelFileDirectory()).Append("\r\n");
        b.Append("editor mode: ").Append(EditorMode.IsEditorMode ? "on" : "off").Append("\r\n");
        return b.ToString();
    }
}
