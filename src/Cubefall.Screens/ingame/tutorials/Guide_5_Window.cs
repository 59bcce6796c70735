namespace Cubefall.InGame.Tutorials;

/// <summary>Level 5's tutorial: one tap on the lit pieces.</summary>
public sealed partial class Guide_5_Window : FirstLevelGuideWindow
{
    protected override string FirstKey => "guide_5";

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0: ShowTapStep(); break;
            case 1: EndNow(); break;
        }
    }
}
