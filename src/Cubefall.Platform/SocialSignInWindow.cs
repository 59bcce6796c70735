using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The desktop social network's sign-in window: a modal canvas above every game window that names the account
/// and asks to sign in with it or cancel. It swallows every tap while it shows.
/// </summary>
public sealed class SocialSignInWindow
{
    public const int SortingOrder = 30000;
    public const string ObjectName = "DesktopSocialSignIn";

    private readonly GameObject _root;

    private SocialSignInWindow(GameObject root) => _root = root;

    public GameObject Root => _root;

    public static SocialSignInWindow Open(SocialProfile account, Action<bool> choose)
    {
        var panel = new Color(0.95f, 0.96f, 0.99f, 1f);
        var ink = new Color(0.16f, 0.2f, 0.3f, 1f);
        SocialSignInWindow? window = null;
        void Answer(bool yes)
        {
            window?.Close();
            choose(yes);
        }
        var root = Ui.Canvas(ObjectName, SortingOrder).Children(
            Ui.Blocker("Blocker", 0.55f),
            Ui.Image("Frame", null, new Color(0.19f, 0.3f, 0.6f, 1f)).Size(640, 420).Children(
                Ui.Image("Panel", null, panel).Stretch(4).Children(
                    Ui.Text("Title", "Sign in to the social network", 36, ink).Size(580, 60).At(0, 150)
                        .Align(TextAnchor.MiddleCenter).Bold(),
                    Ui.Text("Account", account.Name, 40, ink).Size(560, 60).At(0, 75).Align(TextAnchor.MiddleCenter).Bold(),
                    Ui.Text("Note", "The desktop stand-in of the network's own sign-in", 22, new Color(0.4f, 0.42f, 0.5f, 1f))
                        .Size(580, 40).At(0, 15).Align(TextAnchor.MiddleCenter),
                    Button("SignIn", "Sign in", new Color(0.24f, 0.44f, 0.86f, 1f), () => Answer(true)).At(140, -120),
                    Button("Cancel", "Cancel", new Color(0.55f, 0.57f, 0.62f, 1f), () => Answer(false)).At(-140, -120)))).Build();
        EngineRuntime.Current.Scenes.Keep(root);
        window = new SocialSignInWindow(root);
        return window;
    }

    private static UiNode Button(string name, string label, Color color, Action onClick) =>
        Ui.Button(name, null, label, 34).Color(color).Size(230, 84).Do(go => go.GetComponent<Button>()!.OnClick.AddListener(onClick));

    public void Close()
    {
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}
