/*
 * Runs a four-step tutorial through ApplyStep, which the base calls after each change of mStep.
 * Steps 0 and 1 rely on inherited helpers, step 2 shows Next, and its click raises mStep to 3,
 * which relights the scene and closes the window.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>The first level's tutorial: the first group tap, then the goal panel with a Next button.</summary>
public sealed partial class Guide_1_Window : FirstLevelGuideWindow
{
#pragma warning disable CS0649
    public GameObject? mTip_2;
    public Text? mText_Tip_2;
    public GameObject? mNext;
    public Text? mTextNext;
#pragma warning restore CS0649

    protected override GameObject? Tip2 => mTip_2;
    protected override Text? SecondText => mText_Tip_2;
    protected override GameObject? NextButton => mNext;
    protected override Text? NextLabel => mTextNext;

    protected override string FirstKey => "guide_1";
    protected override string? SecondKey => "guide_1_1";

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0: ShowTapStep(); break;
            case 1: ShowBlastPause(); break;
            case 2:
                Show(mNext, true);
                Show(mTip_2, true);
                // With no cells passed, the whole board stays dim and untappable. This comes
                // before the panel's tint because it also dims the HUD.
                DimScene(Array.Empty<GridPos>(), Lit.piece);
                if (HudWindow is { mTargetElementList.Count: > 0 } hud && hud.mTargetElementList[0].Transform.Parent?.Parent is { } panel)
                    GameTools.SetUITint(panel.GameObject, Color.White);
                break;
            case 3: EndSoon(); break;
        }
    }
}
