/*
 * Shows the remote values in force as a text report and lets a developer override parameters
 * locally. Refresh hands the entries of OnlineParamDebugManager to a fixed set of rows, and each
 * row stores its own edits through its entry. The switch that turns the local values on is kept by
 * the manager, so Switch writes there and refreshes to move the tick.
 */
using System.Text;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>The remote-parameter panel: the values in force, the attribution data, and the local overrides with their switch.</summary>
public sealed class OnlineParamWidget : PanelBase
{
    public const int Rows = 3;

#pragma warning disable CS0649
    public Text? mText;
    public List<OnlineParamElement> mElementList = new();
    public GameObject? mButtonSwitch, mTick;
#pragma warning restore CS0649

    public static UiNode Layout() =>
        Sheet<OnlineParamWidget>("mOnlineParamWidget", "Remote parameters").Children(
            DevUi.Report("mText", 580, 230, 19).Anchor(UiAnchor.Top).At(0, -90),
            DevUi.Toggle("mButtonSwitch", "mTick", "Use local values", 300).Anchor(UiAnchor.Top).At(0, -380),
            new UiNode("mElementList").Size(560, Rows * 64).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).At(0, -450)
                .Children(Enumerable.Range(0, Rows).Select(i => OnlineParamElement.Layout(i).Anchor(UiAnchor.Top).At(0, -32 - i * 64)).ToArray()));

    protected override void Wire() => DevUi.OnClick(mButtonSwitch, Switch);

    public override void Refresh()
    {
        var manager = OnlineParamDebugManager.GetInstance();
        if (mText.IsAlive()) mText!.Value = InfoText();
        for (int i = 0; i < mElementList.Count; i++)
        {
            var row = mElementList[i];
            // Rows without an entry are hidden: with two entries, row 2 gets false and is never
            // asked to show one.
            bool has = i < manager.Entries.Count;
            DevUi.SetActive(row.GameObject, has);
            if (has) row.Show(manager.Entries[i]);
        }
        DevUi.SetActive(mTick, manager.GetUseLocalData() == 1);
    }

    public void Switch()
    {
        var manager = OnlineParamDebugManager.GetInstance();
        var now = manager.GetUseLocalData();
        // Just 0 and 1 swap; any other stored value is left alone, and Refresh shows it without a
        // tick.
        if (now == 1) manager.SetUseLocalData(0);
        else if (now == 0) manager.SetUseLocalData(1);
        Refresh();
    }

    /// <summary>The values in force and the attribution data, one line each.</summary>
    public static string InfoText()
    {
        var b = new StringBuilder();
        b.Append("Level_label:").Append(NativeBridge.GetRemoteConfigString("Level_label", true)).Append("\r\n");
        b.Append("no_ads:").Append(NativeBridge.GetRemoteConfigString("no_ads", true)).Append("\r\n");
        b.Append(string.Format("来自于网络的归因字符串：{0} ", FeatureStrategyDataManager.GetInstance().GetKeywordText())).Append("\r\n");
        b.Append(string.Format("归因数据：{0} ", NativeBridge.GetRemoteConfigString("campaign_ad_policy", false))).Append("\r\n");
        // A null result means that no campaign applies, and the line then says so instead of
        // giving a key.
        b.Append(CampaignPolicyManager.GetInstance().FindCampaignInfo() is { } info
            ? string.Format("当前生效的归因数据：{0} ", info.key)
            : "当前生效的归因数据为空 ").Append("\r\n");
        return b.ToString();
    }
}
