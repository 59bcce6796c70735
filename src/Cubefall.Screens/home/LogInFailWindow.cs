/*
 * Offers another try after a failed login. SetLoginKind picks which platform's sign and button
 * show, and a tap on that button closes the window and then starts the login again. The close
 * button, the retries and Close all pass through CloseThen, where _closing lets one closing run at
 * a time. The live instance is set in Awake and cleared in OnDestroy, so GetInstance can reach the
 * window while it is hidden too.
 */
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>A login the native layer reported as failed: the platform's login button tries again.</summary>
public sealed partial class LogInFailWindow : LoginWindowBase
{
    public enum LoginKind { facebook = 0, ios = 1 }

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mSignFaceBook;
    public GameObject? mSignIOS;
#pragma warning restore CS0649

    private static readonly LiveInstance<LogInFailWindow> Live = new();
    private bool _closing;

    public LoginKind Kind { get; private set; }

    public static LogInFailWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        // Closing only deactivates the object, so the same window can open again; without this
        // reset CloseThen would ignore every tap from the second opening on.
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    protected override void OnDisable() => StopAllRoutines();

    public override void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "TryAgain2");
        LanguageTexts.Apply(mTextDesc, "LogInFailDesc");
        LanguageTexts.Apply(mTextFaceBook, "LogIn");
        LanguageTexts.Apply(mTextIOS, "LogIn_IOS");
    }

    /// <summary>The platform whose login failed; a value that names none leaves the buttons as they are.</summary>
    public void SetLoginKind(LoginKind kind)
    {
        Kind = kind;
        ApplyLoginKind();
    }

    private void ApplyLoginKind()
    {
        // An enum can hold a number without a name, such as a cast 2; without this check it would
        // count as not Facebook and show the iOS pair.
        if (Kind is not (LoginKind.facebook or LoginKind.ios)) return;
        var social = Kind == LoginKind.facebook;
        Show(mButtonFaceBook, social);
        Show(mSignFaceBook, social);
        Show(mButtonIOS, !social);
        Show(mSignIOS, !social);
    }

    /// <summary>
    /// Switches the object itself and not its row, since the template sets the inactive state on
    /// the iOS button; showing only the row would leave that button hidden.
    /// </summary>
    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go!.SetActive(on);
    }

    public override void OnSocialButton()
    {
        Click();
        CloseThen(RetrySocialLogin);
    }

    public override void OnPlatformButton()
    {
        Click();
        CloseThen(RetryPlatformLogin);
    }

    public override void OnCloseButton()
    {
        Click();
        Close();
    }

    public void Close() => CloseThen(() => GameObject.SetActive(false));

    public void RetrySocialLogin()
    {
        // The window hides first, whether or not a login follows; a player who is logged in by now
        // is not sent through the login again.
        GameObject.SetActive(false);
        if (!NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogin();
    }

    public void RetryPlatformLogin()
    {
        GameObject.SetActive(false);
        if (!NativeBridge.IsPlatformLoggedIn()) NativeBridge.PlatformLogin();
    }

    private void CloseThen(Action then)
    {
        // The first action wins: a second tap during the closing is dropped together with its
        // action, so a retry cannot be started twice.
        if (_closing) return;
        _closing = true;
        GameTools.CloseWindowPanel(mUI, mBG, then);
    }
}
