using System.Numerics;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// Over the preview of the level where the boosters unlock: a short input block, then the bubble that announces
/// them, closed with Continue.
/// </summary>
public sealed partial class GuideWindow_PropUnlock : TutorialWindow
{
    public const float BlockSeconds = 0.3f;

#pragma warning disable CS0649
    public GameObject? mBlock;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    protected override IEnumerable<(Text? text, string key)> TextKeys =>
        new[] { (mText_Tip_1, "levelPreviewText"), (mTextContinue, "Continue") };

    protected override GameObject? StepButton => mButtonContinue;

    protected override void OnEnable()
    {
        // The Christmas 2022 look lowers the bubble a little.
        var winterTheme = Christmas2022ThemeFlag.GetInstance().IsOn;
        if (mTip_1.IsAlive()) mTip_1!.Transform.LocalPosition = new Vector3(0, winterTheme ? -30 : 0, 0);
        base.OnEnable();
    }

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0:
                Show(mBlock, true);
                Show(mTip_1, false);
                StepAfter(BlockSeconds);
                break;
            case 1:
                Show(mBlock, false);
                Show(mTip_1, true);
                break;
            case 2: CloseAfter(0.1f); break;
        }
    }
}
