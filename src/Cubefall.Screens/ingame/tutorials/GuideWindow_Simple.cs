using Cubefall.Core;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The hint of a level's guide file: the board and HUD dim, the file's cells light, its text shows in the player's
/// language (English where that one is empty), and Next lights everything again. Nothing on the board takes taps
/// meanwhile: the step only explains.
/// </summary>
public sealed partial class GuideWindow_Simple : TutorialWindow
{
#pragma warning disable CS0649
    public GameObject? mNext;
    public Text? mTextNext;
    public GameObject? mHand;
#pragma warning restore CS0649

    protected override GameObject? NextButton => mNext;
    protected override GameObject? Hand => mHand;
    protected override Text? NextLabel => mTextNext;

    private static readonly LiveInstance<GuideWindow_Simple> Live = new();

    /// <summary>The step on show.</summary>
    public GuideStep? mStepData;

    /// <summary>The live guide window, while there is one.</summary>
    public static GuideWindow_Simple? GetInstance() => Live.Value;

    protected override bool StartsWhenShown => false;
    protected override bool FollowsLanguage => false;
    protected override bool StepButtonScales => false;

    protected override void SetUp() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    /// <summary>Shows a step from its beginning.</summary>
    public void ShowStep(GuideStep step)
    {
        mStepData = step;
        Restart();
    }

    /// <summary>The kept step again from its beginning.</summary>
    public void Restart()
    {
        mStep = 0;
        ApplyStep();
        RefreshText();
    }

    public override void ApplyStep()
    {
        var data = mStepData;
        if (data == null) return;
        switch (mStep)
        {
            case 0:
                if (mTip_1.IsAlive()) mTip_1!.Transform.LocalPosition = new Vector3(data.tipX, data.tipY, 0);
                Show(mTip_1, true);
                Show(mNext, true);
                // The lit cells show whole (a grass or ice ground too), and the bubble keeps off the board.
                DimScene(data.cells, Lit.ground | Lit.bubble | Lit.cage);
                PointAtNext();
                KeepTipOffBoard(mTip_1, data.cells, HandReachBelow());
                PointAtNext();
                break;
            case 1:
                Show(mHand, false);
                LightScene(true);
                CloseAfter(0.1f);
                break;
        }
    }

    protected override void Close() => GameObject.SetActive(false);

    // Nothing on the board takes the tap: the hand shows the way on, to Next.
    private void PointAtNext()
    {
        if (!mNext.IsAlive() || mHand?.Transform is not RectTransform hand || Transform is not RectTransform window) return;
        var at = window.InverseTransformPoint(((RectTransform)mNext!.Transform).WorldCenter);
        hand.AnchoredPosition = at + new Vector2(40, 0);
        Show(mHand, true);
    }

    // How far under the bubble and its Next the hand reaches at the low end of its slide; it may come closer to the
    // screen's edge than the bubble does.
    private float HandReachBelow()
    {
        if (!mTip_1.IsAlive() || mHand?.GetComponent<GuideHand>() is not { } hand || !mHand.ActiveInHierarchy
            || !hand.mHand.IsAlive() || !hand.mStartPos.IsAlive() || !hand.mEndPos.IsAlive() || Transform is not RectTransform window)
            return 0;
        float low = MathF.Min(hand.mStartPos!.LocalPosition.Y, hand.mEndPos!.LocalPosition.Y);
        float lowest = LocalBounds(window, mHand).YMin + MathF.Min(0, low - hand.mHand!.LocalPosition.Y) * mHand.Transform.LocalScale.Y;
        return MathF.Max(0, LocalBounds(window, mTip_1!).YMin - lowest - TipGap);
    }

    /// <summary>The step's text in the player's language, English where it has none.</summary>
    public void RefreshText()
    {
        InGameUi.SetKeyText(mTextNext, "Next");
        if (!mText_Tip_1.IsAlive() || mStepData == null) return;
        var lm = LanguageManager.GetInstance();
        var text = mStepData.guideText.GetText((int)lm.GetLanguage());
        if (text.Length == 0) text = mStepData.guideText.GetText((int)LanguageType.English);
        if (lm.GetFont() is { } font) mText_Tip_1!.Font = font;
        GlyphRegistry.AddText(text);
        mText_Tip_1!.Value = text;
    }
}
