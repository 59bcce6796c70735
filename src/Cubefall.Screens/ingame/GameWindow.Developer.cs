using System.Globalization;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.Engine;

namespace Cubefall.InGame;

// The developer's difficulty line and board zoom, shown only in a developer run with the line switched on.
public sealed partial class GameWindow
{
    public const string DifficultyFormat = "target percent:{0:f2}  rate:{1:f2}";
    public const float CameraSizeBase = 6.4f, CameraSizeRange = 10f;

    private static bool DeveloperLineOn => DebugSwitches.IsOn(DebugSwitches.GetInstance().GetShowDebugInfo());

    private void InitDeveloperLine()
    {
        if (mSliderCameraSize == null) return;
        mSliderCameraSize.SetValueWithoutNotify(0);
        mSliderCameraSize.OnValueChanged.AddListener(OnCameraSizeSlider);
    }

    private void RefreshDeveloperLine()
    {
        bool on = DeveloperLineOn;
        InGameUi.SetActive(mSliderCameraSize?.GameObject, on);
        if (!on || !mTextDifficultyInfo.IsAlive()) return;
        float progress = GamePlay.GetInstance()?.GetTargetProgress() ?? 0f;
        mTextDifficultyInfo!.Value = string.Format(CultureInfo.InvariantCulture, DifficultyFormat,
            progress, GameSpeedFactor.GetInstance().GetFactor());
    }

    /// <summary>The developer zooms the board: 0 is the usual size, 1 ten units wider.</summary>
    public void OnCameraSizeSlider(float value)
    {
        float size = CameraSizeRange * value + CameraSizeBase;
        if (GamePlay.GetInstance()?.mGameCamera is { } camera && camera.IsAlive()) camera.OrthographicSize = size;
        Status.boardScale = CameraSizeBase / size;
    }
}
