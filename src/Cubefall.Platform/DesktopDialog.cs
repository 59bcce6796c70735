using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The desktop stand-ins' own dialogs (the store's confirmation, the social network's sign-in): a modal canvas above
/// every game window, kept across scene loads, that swallows every tap while it shows.
/// </summary>
public static class DesktopDialog
{
    public const int SortingOrder = 30000;

    public static GameObject Open(string name, Color frame, Color panel, float height, params UiNode[] content)
    {
        var root = Ui.Canvas(name, SortingOrder).Children(
            Ui.Blocker("Blocker", 0.55f),
            Ui.Image("Frame", null, frame).Size(640, height).Children(
                Ui.Image("Panel", null, panel).Stretch(4).Children(content))).Build();
        EngineRuntime.Current.Scenes.Keep(root);
        return root;
    }

    public static UiNode Button(string name, string label, Color color, Action onClick) =>
        Ui.Button(name, null, label, 34).Color(color).Size(230, 84).Do(go => go.GetComponent<Button>()!.OnClick.AddListener(onClick));

    public static readonly Color Grey = new(0.55f, 0.57f, 0.62f, 1f);
}
