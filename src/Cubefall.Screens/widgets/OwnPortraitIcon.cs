using System.Collections;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// The player's own avatar: the social-network profile picture while the player is signed in with it, checked once a
/// second while shown: at most one load a minute, at once after a login, cleared within a second of a logout. A
/// failed download leaves the picture as it was.
/// </summary>
public abstract class OwnPortraitIcon : Behaviour
{
    public const double RefreshSeconds = 60;
    public const int MaxPictureBytes = PortraitDownload.MaxPictureBytes;

    [SetByOwner]
    public Image? mIcon;

    private Sprite? _own;
    private DateTime _lastRefresh = DateTime.MinValue;
    private Routine? _download;

    /// <summary>Downloads started since the icon was made (for the checks).</summary>
    public int Downloads { get; private set; }

    protected override void Awake()
    {
        mIcon ??= GetComponent<Image>();
        _own = mIcon?.Sprite;
    }

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnDisable()
    {
        StopAllRoutines();
        _download = null;
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            var now = Services.Clock.UtcNow;
            if (NativeBridge.IsFacebookLoggedIn())
            {
                if ((now - _lastRefresh).TotalSeconds > RefreshSeconds)
                {
                    _lastRefresh = now;
                    RefreshPicture();
                }
            }
            else
            {
                if (mIcon.IsAlive()) mIcon!.Sprite = _own;
                _lastRefresh = DateTime.MinValue;
            }
            yield return Wait.Seconds(1f);
        }
    }

    private void RefreshPicture()
    {
        var id = NativeBridge.GetFacebookIdAndName().Split('|', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
        if (id.Length == 0 || SocialGraph.PictureAddress(id) is not { } address) return;
        StopRoutine(_download);
        _download = null;
        if (IconContainer.GetInstance()?.GetCachedPortrait(address) is { } cached)
        {
            Show(cached);
            return;
        }
        _download = StartRoutine(ShowIcon(address));
    }

    /// <summary>Downloads the picture at <paramref name="address"/>, shows it and keeps it under that address.</summary>
    public IEnumerator ShowIcon(string address)
    {
        Downloads++;
        yield return PortraitDownload.Load(address, Show);
        _download = null;
    }

    private void Show(Sprite sprite)
    {
        if (mIcon.IsAlive()) mIcon!.Sprite = sprite;
    }
}
