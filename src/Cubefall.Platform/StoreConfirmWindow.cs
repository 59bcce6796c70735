/*
 * Shows a purchase confirmation and sends the answer to the store through Choose: true for Buy,
 * false for Cancel. Open picks between a priced product and an unknown one, builds the controls to
 * match and returns the window. The buttons do not close it themselves; that takes a call to
 * Close.
 */
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>The desktop store's own confirmation window, one of the stand-ins' modal dialogs.</summary>
public sealed class StoreConfirmWindow
{
    public const int SortingOrder = DesktopDialog.SortingOrder;
    public const string ObjectName = "DesktopStoreConfirm";

    private readonly GameObject _root;

    private StoreConfirmWindow(GameObject root) => _root = root;

    public GameObject Root => _root;

    public static StoreConfirmWindow Open(int commodityId, (string ProductId, string Price)? product, DesktopStore store)
    {
        // A null product still gets a dialog: the title changes, the price is blank and the number
        // identifies the item, so id 7 reads "commodity 7".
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
        // Only a known product gets a Buy button. Cancel then sits left at -140; alone it is
        // centred at 0.
        if (known)
        {
            children.Add(DesktopDialog.Button("Buy", "Buy", new Color(0.22f, 0.66f, 0.3f, 1f), () => store.Choose(true)).At(140, -125));
            children.Add(DesktopDialog.Button("Cancel", "Cancel", DesktopDialog.Grey, () => store.Choose(false)).At(-140, -125));
        }
        else
        {
            children.Add(DesktopDialog.Button("Cancel", "Cancel", DesktopDialog.Grey, () => store.Choose(false)).At(0, -125));
        }
        var root = DesktopDialog.Open(ObjectName, new Color(0.12f, 0.13f, 0.17f, 1f), panel, 400, children.ToArray());
        return new StoreConfirmWindow(root);
    }

    public void Close()
    {
        // A root that is already destroyed is left alone, so Close may be called twice.
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}
