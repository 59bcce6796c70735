/*
 * Runs the strategy read-out widget on a headless host and checks it through its text and its
 * input field. The widget is instantiated from its template under a stretched root, filled with
 * the sample and stepped once before its texts are read. The typed part then follows a number from
 * the field into the manager's counter and back into the read-out.
 */
using Cubefall.Analytics;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Analytics;

public class FeatureAndStrategyWidgetTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_read_out_shows_the_sample_and_its_total_open_field_sets_the_count()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        var root = Ui.Panel("UIRoot").Stretch().Build();
        var widget = FeatureAndStrategyWidget.Template.Instantiate(root.Transform).GetComponent<FeatureAndStrategyWidget>()!;
        widget.ShowSample();
        host.Step();
        Assert.Contains("win streak: 10", widget.mText!.Value);
        Assert.Contains("matched templates: 21,26", widget.mText.Value);
        Assert.Contains("active strategies: 4,1501", widget.mText.Value);
        Assert.StartsWith("strategy templates: [{\"id\":1,", widget.mText_2!.Value);
        Assert.Equal(120, ProgressManager.GetInstance().CurrentLevel);

        var field = widget.mInputField_TotalOpenNum!;
        Assert.Equal(InputContentType.IntegerNumber, field.ContentType);
        var m = FeatureAndStrategyManager.GetInstance()!;
        // The empty entry runs second, so it must replace the 12 with 0 and not keep it.
        foreach (var (typed, count) in new[] { ("12", 12), ("", 0) })
        {
            field.OnSelect();
            field.Value = typed;
            field.OnDeselect();
            Assert.Equal(count, m.UserInfo[UserCounter.TotalOpens]);
            Assert.Equal(count.ToString(), field.Value);
            Assert.Contains($"total opens: {count}\n", widget.mText.Value);
        }
    }
}
