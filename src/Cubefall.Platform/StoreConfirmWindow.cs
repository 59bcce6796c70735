using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The desktop store's own confirmation window: a modal canvas above every game window, kept across scene
/// loads, that swallows every tap while it shows.
/// </summary>
public sealed class StoreConfirmWindow
{
    public const int SortingOrder = 30000;
    public const string ObjectName = "DesktopStoreConfirm";

    private readonly GameObject _root;

    private StoreConfirmWindow(GameObject root) => _root = root;

    public GameObject Root => _root;

    public static StoreConfirmWindow Open(int commodityId, (string ProductId, string Price)? product, DesktopStore store)
    {
        var known = product != null;
        var panel = new Color(0.97f, 0.96f, 0.93f, 1f);
        var ink = new Color(0.18f, 0.2f, 0.26f, 1f);
        var children = new List<UiNode>
        {
            Ui.Text("Title", known ? "Confirm purchase" : "Unknown product", 40, ink).Size(560, 60).At(0, 150)
                .Align(TextAnchor.MiddleCenter).Bold(),
            Ui.Text("Product", known ? product!.Value.ProductId : $"commodity {commodityId}", 24, ink).Size(580, 40).At(0, 85)
                .Align(TextAnchor.MiddleCenter),
            Ui.Text("Price", known ? product!.Value.Price : "", 44, ink).Size(560, 60).At(0, 25)
                .Align(TextAnchor.MiddleCenter).Bold(),
            Ui.Text("Note", "No money is taken on the desktop", 24, new Color(0.4f, 0.42f, 0.48f, 1f)).Size(560, 40).At(0, -35)
                .Align(TextAnchor.MiddleCenter),
        };
        if (known)
        {
            children.Add(StoreButton("Buy", "Buy", new Color(0.22f, 0.66f, 0.3f, 1f), () => store.Choose(true)).At(140, -125));
            children.Add(StoreButton("Cancel", "Cancel", new Color(0.55f, 0.57f, 0.62f, 1f), () => store.Choose(false)).At(-140, -125));
        }
        else
        {
            children.Add(StoreButton("Cancel", "Cancel", new Color(0.55f, 0.57f, 0.62f, 1f), () => store.Choose(false)).At(0, -125));
        }
        var root = Ui.Canvas(ObjectName, SortingOrder).Children(
            Ui.Blocker("Blocker", 0.55f),
            Ui.Image("Frame", null, new Color(0.12f, 0.13f, 0.17f, 1f)).Size(640, 400).Children(
                Ui.Image("Panel", null, panel).Stretch(4).Children(children.ToArray()))).Build();
        EngineRuntime.Current.Scenes.Keep(root);
        return new StoreConfirmWindow(root);
    }

    private static UiNode StoreButton(string name, string label, Color color, Action onClick) =>
        Ui.Button(name, null, label, 34).Color(color).Size(230, 84).Do(go => go.GetComponent<Button>()!.OnClick.AddListener(onClick));

    public void Close()
    {
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}
