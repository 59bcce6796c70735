/*
 * Builds a modal dialog that names an account and reports one yes-or-no answer to its caller. Open
 * assembles the controls through DesktopDialog and returns the window; either button runs the
 * local Answer, which closes the window and then passes true or false to the callback.
 */
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// The desktop social network's sign-in window, one of the stand-ins' modal dialogs: it names the account and asks
/// to sign in with it or cancel.
/// </summary>
public sealed class SocialSignInWindow
{
    public const int SortingOrder = DesktopDialog.SortingOrder;
    public const string ObjectName = "DesktopSocialSignIn";

    private readonly GameObject _root;

    private SocialSignInWindow(GameObject root) => _root = root;

    public GameObject Root => _root;

    public static SocialSignInWindow Open(SocialProfile account, Action<bool> choose)
    {
        var panel = new Color(0.95f, 0.96f, 0.99f, 1f);
        var ink = new Color(0.16f, 0.2f, 0.3f, 1f);
        // Declared before the buttons because their handlers capture the variable; it is filled in
        // once the root exists, well before a click reads it.
        SocialSignInWindow? window = null;
        void Answer(bool yes)
        {
            // Closed before the callback runs, so whatever the callback opens does not have to
            // deal with this dialog.
            window?.Close();
            choose(yes);
        }
        var root = DesktopDialog.Open(ObjectName, new Color(0.19f, 0.3f, 0.6f, 1f), panel, 420,
            Ui.Text("Title", "Sign in to the social network", 36, ink).Size(580, 60).At(0, 150).Align(TextAnchor.MiddleCenter).Bold(),
            Ui.Text("Account", account.Name, 40, ink).Size(560, 60).At(0, 75).Align(TextAnchor.MiddleCenter).Bold(),
            Ui.Text("Note", "The desktop stand-in of the network's own sign-in", 22, new Color(0.4f, 0.42f, 0.5f, 1f))
                .Size(580, 40).At(0, 15).Align(TextAnchor.MiddleCenter),
            DesktopDialog.Button("SignIn", "Sign in", new Color(0.24f, 0.44f, 0.86f, 1f), () => Answer(true)).At(140, -120),
            DesktopDialog.Button("Cancel", "Cancel", DesktopDialog.Grey, () => Answer(false)).At(-140, -120));
        window = new SocialSignInWindow(root);
        return window;
    }

    public void Close()
    {
        // The check makes a second Close do nothing.
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}
