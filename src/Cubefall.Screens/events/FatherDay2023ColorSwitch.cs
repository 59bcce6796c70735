using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A caption that takes the Father's Day colours (text and outline) while that festival is on, each time it is shown.</summary>
public sealed class FatherDay2023ColorSwitch : Behaviour
{
    public Text? mText;
    /// <summary>The text whose outline takes the second colour; usually <see cref="mText"/>.</summary>
    public Text? mOutline;
    public Color mNormal_1 = new(0, 0, 0, 0);
    public Color mNormal_2 = new(0, 0, 0, 0);
    public Color mFestival_1 = new(0, 0, 0, 0);
    public Color mFestival_2 = new(0, 0, 0, 0);

    protected override void OnEnable() => Apply();

    /// <summary>Sets the colours the flag asks for now (what each showing does).</summary>
    public void Apply()
    {
        var on = FatherDay2023ThemeFlag.GetInstance().IsOn;
        if (mText != null) mText.Color = on ? mFestival_1 : mNormal_1;
        if (mOutline != null) mOutline.OutlineColor = on ? mFestival_2 : mNormal_2;
    }
}
