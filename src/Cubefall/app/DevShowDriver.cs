using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.App;

/// <summary>
/// Opens the shown windows ("A+B+C" opens several, later ones above) and repeats their samples when they ask for that.
/// </summary>
public sealed class DevShowDriver : Behaviour
{
    /// <summary>The scene switch's overlay: it is its own scene laid over the others, not a window of the table.</summary>
    public const string LoadingOverlay = nameof(LoadingWindow);

    private readonly List<IDevShowSample> _samples = new();
    private readonly List<float> _next = new();

    public void Open(PanelHelper panels, string names)
    {
        foreach (var name in names.Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (name == nameof(LoadingMask))
            {
                Add(new MaskSample());
                continue;
            }
            if (name == LoadingOverlay)
            {
                // Laid over the show scene as a switch lays it, and left closed: no switch comes to open it.
                if (!SceneManager.IsRegistered((int)SceneIndex.level_Loading)) LoadingScene.Register();
                SceneManager.LoadSceneAsync((int)SceneIndex.level_Loading, LoadSceneMode.Additive);
                continue;
            }
            var template = UIRefManager.GetInstance()?.GetTemplate(name) ?? TemplateRegistry.Window(name);
            if (template == null)
            {
                Log.Error(UIRefManager.HasName(name) || EventFeatures.Tables.Windows.Owner(name) != null
                    ? $"show: the window '{name}' is not built yet"
                    : $"show: no window template is named '{name}'");
                continue;
            }
            panels.OpenWindow(template, go =>
            {
                if (go.GetComponent<IDevShowSample>() is { } sample) Add(sample);
            });
        }
    }

    private void Add(IDevShowSample sample)
    {
        _samples.Add(sample);
        _next.Add(0f);
        Sample(_samples.Count - 1);
    }

    protected override void Update()
    {
        for (int i = 0; i < _samples.Count; i++)
            if (Time.TotalTime >= _next[i]) Sample(i);
    }

    private void Sample(int i)
    {
        _samples[i].ShowSample();
        var repeat = _samples[i].SampleRepeatSeconds;
        _next[i] = repeat > 0 ? Time.TotalTime + repeat : float.PositiveInfinity;
    }

    // The mask takes itself down after three seconds; keep it up for looking at.
    private sealed class MaskSample : IDevShowSample
    {
        public void ShowSample() => LoadingMask.GetInstance()?.Show();
        public float SampleRepeatSeconds => 2f;
    }
}
