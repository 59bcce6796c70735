using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>The wins toward the next luck-draw ticket, and how many tickets the stage gives.</summary>
public sealed class LuckDrawProgressWidget : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mProgress;
    public Text? mTextProgress;
    public Text? mTextPrizeNum;
#pragma warning restore CS0649

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var draw = LuckDrawManager.GetInstance();
        if (!draw.IsLoaded) return;
        var stage = draw.GetCurrentStage();
        var need = Math.Max(1, stage.WinsNeeded);
        if (mProgress.IsAlive()) mProgress!.FillAmount = Math.Clamp(draw.Progress / (float)need, 0f, 1f);
        WindowKit.SetNumber(mTextProgress, draw.Progress.ToString(CultureInfo.InvariantCulture) + "/" + stage.WinsNeeded.ToString(CultureInfo.InvariantCulture));
        WindowKit.SetNumber(mTextPrizeNum, "×" + stage.Tickets.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// The marquee of the luck draw's dated tips: one tip stands still; two or more take turns every five seconds, the
/// shown line rising out while the next rises in from below.
/// </summary>
public sealed class LuckDrawTipWidget : Behaviour
{
    public const float StepSeconds = 5f, MoveSeconds = 1f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mText_0;
    public Text? mText_1;
    public Transform? mTop;
    public Transform? mMid;
    public Transform? mBottom;
    public GameObject? mImageBG;
#pragma warning restore CS0649

    private List<string> _tips = new();
    private int _next;
    private bool _firstCurrent = true;

    public IReadOnlyList<string> Tips => _tips;
    /// <summary>The line the marquee shows now.</summary>
    public Text? Current => _firstCurrent ? mText_0 : mText_1;

    protected override void OnEnable()
    {
        _tips = LuckDrawManager.GetInstance().GetVisibleTips();
        WindowKit.Show(mImageBG, _tips.Count > 0);
        UiFonts.ApplyLanguage(mText_0);
        UiFonts.ApplyLanguage(mText_1);
        SetLine(mText_0, "", mMid);
        SetLine(mText_1, "", mBottom);
        _next = 0;
        _firstCurrent = true;
        if (_tips.Count == 1) SetLine(mText_0, _tips[0], mMid);
        else if (_tips.Count > 1) StartRoutine(Ticker());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var line in new[] { mText_0, mText_1 })
        {
            if (!line.IsAlive()) continue;
            Tween.Kill(line!.Transform);
            line.Value = "";
        }
        _next = 0;
    }

    private static void SetLine(Text? line, string text, Transform? at)
    {
        if (!line.IsAlive()) return;
        line!.Value = text;
        if (at.IsAlive()) line.Transform.LocalPosition = at!.LocalPosition;
    }

    private IEnumerator Ticker()
    {
        // One wait, yielded again each time: the loop allocates nothing per step.
        var wait = Wait.Seconds(StepSeconds);
        while (true)
        {
            Advance();
            yield return wait;
        }
    }

    /// <summary>One step: the shown line leaves upward and the other brings the next tip in from below.</summary>
    public void Advance()
    {
        if (_tips.Count == 0) return;
        var leaving = Current;
        var coming = _firstCurrent ? mText_1 : mText_0;
        if (leaving.IsAlive() && mTop.IsAlive()) leaving!.Transform.DoLocalMove(mTop!.LocalPosition, MoveSeconds).SetEase(Ease.OutSine);
        SetLine(coming, _tips[_next], mBottom);
        if (coming.IsAlive() && mMid.IsAlive()) coming!.Transform.DoLocalMove(mMid!.LocalPosition, MoveSeconds).SetEase(Ease.OutSine);
        _firstCurrent = !_firstCurrent;
        _next = (_next + 1) % _tips.Count;
    }

    public int NextIndex => _next;
}
