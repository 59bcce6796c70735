using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Map;

/// <summary>The preview's close button: its festival look while the preview's festival look is on, each time it shows.</summary>
public sealed class LevelPreviewCloseButton : Behaviour
{
    public GameObject? mNormal;
    public GameObject? mHallow;

    protected override void OnEnable()
    {
        var on = LevelPreviewThemeFlag.GetInstance().IsOn;
        mNormal?.SetActive(!on);
        mHallow?.SetActive(on);
    }
}

/// <summary>The preview's play button: its festival picture while the preview's festival look is on, each time it shows.</summary>
public sealed class LevelPreviewPlayButton : Behaviour
{
    [SetByOwner]
    public Image? mImage;
    public Sprite? mSp;

    private Sprite? _normal;

    protected override void Awake()
    {
        mImage ??= GetComponent<Image>();
        _normal = mImage?.Sprite;
    }

    protected override void OnEnable()
    {
        if (mImage == null) return;
        mImage.Sprite = LevelPreviewThemeFlag.GetInstance().IsOn && mSp != null ? mSp : _normal;
    }
}
