using Cubefall.Core.Scenes;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// The window manager of a scene, on the UI root under which its windows live. Opens windows from templates,
/// keeps one live instance per template name, hides, finds and destroys them, and sends the back key to the
/// topmost window that has a back handler.
/// </summary>
public sealed class PanelHelper : Behaviour
{
    /// <summary>Back keys within this many seconds of an open or an accepted back key are ignored.</summary>
    public const float BackKeyGuardSeconds = 0.4f;

    private static readonly LiveInstance<PanelHelper> Live = new();

    // Insertion order decides ties of the back key: the window registered first wins.
    private readonly OrderedDictionary<string, GameObject> _windows = new(StringComparer.Ordinal);
    private float _lastOpenOrBack;

    /// <summary>The camera given to the canvas of every window this manager makes.</summary>
    public Camera? mUICamera;

    public static PanelHelper? GetInstance() => Live.Value;

    /// <summary>The template names registered now, in registration order.</summary>
    public IReadOnlyList<string> OpenWindowNames => _windows.Keys.ToArray();

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Update() => CheckBackKey();

    /// <summary>
    /// Opens the window of a template, or shows again its live instance, and calls <paramref name="onOpen"/> with it.
    /// A null template opens nothing.
    /// </summary>
    public void OpenWindow(Template? template, Action<GameObject> onOpen)
    {
        if (template == null)
        {
            Log.Dev("开启 UI，null == prefab");
            return;
        }
        _lastOpenOrBack = Time.TotalTime;
        var name = template.Name;
        if (_windows.TryGetValue(name, out var cached))
        {
            if (cached.IsAlive())
            {
                cached.SetActive(true);
                Invoke(onOpen, cached);
                return;
            }
            _windows.Remove(name);
        }
        var step = FrameSteps.Begin();
        var window = template.Instantiate(Transform);
        window.SetActive(true);
        SetCanvasCamera(window, mUICamera);
        _windows[name] = window;
        Invoke(onOpen, window);
        FrameSteps.End(step, "open", name);
    }

    /// <summary>
    /// Builds the window of a template ahead, hidden and registered, so that opening it later only shows it. A window
    /// already there is left as it is; nothing in the new one wakes until it opens.
    /// </summary>
    public void PrepareWindow(Template? template)
    {
        if (template == null) return;
        if (_windows.TryGetValue(template.Name, out var cached) && cached.IsAlive()) return;
        var window = template.InstantiateInactive(Transform);
        SetCanvasCamera(window, mUICamera);
        _windows[template.Name] = window;
    }

    /// <summary>Opens a template and hands the caller its controller of type <typeparamref name="T"/> (null when it has none).</summary>
    public void OpenWindow<T>(Template? template, Action<T?> onOpen) where T : class =>
        OpenWindow(template, go => onOpen(go.GetComponent<T>()));

    /// <summary>Deactivates the window of a controller class; a window never opened is ignored.</summary>
    public void HideWindow(Type windowType)
    {
        var key = windowType.Name;
        if (!_windows.TryGetValue(key, out var window)) return;
        if (window.IsAlive()) window.SetActive(false);
        else _windows.Remove(key);
    }

    public void HideWindow<T>() => HideWindow(typeof(T));

    /// <summary>The live window registered under a template name, or null.</summary>
    public GameObject? FindWindow(string name) =>
        _windows.TryGetValue(name, out var window) && window.IsAlive() ? window : null;

    /// <summary>Destroys the window registered under a name and forgets it.</summary>
    public void DestroyWindow(string name)
    {
        if (!_windows.Remove(name, out var window)) return;
        if (window.IsAlive()) Destroy(window);
    }

    /// <summary>Ties the canvas on the window's root to a camera, when both are there.</summary>
    public static void SetCanvasCamera(GameObject? window, Camera? camera)
    {
        if (!window.IsAlive() || !camera.IsAlive()) return;
        var canvas = window!.GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = camera;
    }

    /// <summary>Runs the back handler of the topmost window that has one.</summary>
    public void CloseTopWindow()
    {
        var bestOrder = int.MinValue;
        BaseWindow? best = null;
        foreach (var (_, window) in _windows)
        {
            if (!window.IsAlive()) continue;
            var controller = window.GetComponent<BaseWindow>();
            if (controller == null || !controller.GameObject.ActiveInHierarchy || controller.mAc_ESC == null) continue;
            var order = controller.GameObject.GetComponent<Canvas>()?.SortingOrder ?? int.MinValue;
            if (order > bestOrder)
            {
                bestOrder = order;
                best = controller;
            }
        }
        if (best.IsAlive()) best!.OnEscape();
    }

    /// <summary>Takes the back key released this frame, unless a window opened or the key was taken less than 0.4 s ago.</summary>
    public void CheckBackKey()
    {
        var input = GameHost.Current?.Input;
        if (input == null || !input.BackReleasedThisFrame) return;
        // Under the loading curtain the back key reaches no window; over the store's window it answers the store.
        if (LoadingWindow.mIsLoading || Services.Store?.HoldsBackKey == true || Services.AdSdk.IsShowingFullScreenAd) return;
        var now = Time.TotalTime;
        if (now < _lastOpenOrBack + BackKeyGuardSeconds) return;
        _lastOpenOrBack = now;
        CloseTopWindow();
    }

    private static void Invoke(Action<GameObject> onOpen, GameObject window)
    {
        try { onOpen(window); }
        catch (Exception e) { Log.Error($"opening window '{window.Name}' failed in its open callback: {e}"); }
    }
}
