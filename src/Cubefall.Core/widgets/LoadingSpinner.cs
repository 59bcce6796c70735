using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Turns the mask's ring in steps and shows the loading text in the player's language while the overlay is up.</summary>
public sealed class LoadingSpinner : Behaviour
{
    public const int Dots = 6;
    public const string TextKey = "Loading";
    private const float StepSeconds = 0.12f;

    public RectTransform? mRing;
    public Text? mTextLoading;
    private float _clock;

    protected override void OnEnable()
    {
        _clock = 0;
        if (!mTextLoading.IsAlive()) return;
        mTextLoading!.Value = LanguageManager.GetInstance().GetText(TextKey)?.Text ?? "";
        UiFonts.ApplyLanguage(mTextLoading);
    }

    protected override void Update()
    {
        if (!mRing.IsAlive()) return;
        _clock += Time.UnscaledDeltaTime;
        var step = (int)(_clock / StepSeconds) % Dots;
        mRing!.LocalRotationZ = -step * 360f / Dots;
    }
}
