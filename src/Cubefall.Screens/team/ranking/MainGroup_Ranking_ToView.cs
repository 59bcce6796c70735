using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The view-team bubble a ranking row opens: pointing down at the row (or, near the bottom, up from it), with one button.</summary>
public sealed class MainGroup_Ranking_ToView : Behaviour
{
    public const float Width = 240, Height = 120;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Up;
    public GameObject? mBG_Down;
    public GameObject? mButton_View_Up;
    public Text? mText_View_Up;
    public GameObject? mButton_View_Down;
    public Text? mText_View_Down;
#pragma warning restore CS0649

    private Action? _action;
    private bool _started;

    /// <summary>Whether the upward background shows (the bubble stands above the row it was opened on).</summary>
    public bool IsUpward => TeamUi.Shows(mBG_Up);

    // The bubble's body stands above its point when it opens upwards, below it otherwise; the tail points at the row.
    public static UiNode Node() =>
        Ui.Panel("mToViewTeam", 10, 10).Controller<MainGroup_Ranking_ToView>().Active(false).Children(
            GameUi.Image("mBG_Up", ArtNames.Speech, sliced: true).Size(Width, Height).Pivot(0.5f, 0f).At(-60, 0).Active(false).Children(
                TeamLook.Button("mButton_View_Up", "mText_View_Up", ArtNames.ButtonGreen, "ViewTeam", 200, 76).At(0, 10)),
            GameUi.Image("mBG_Down", ArtNames.SpeechDown, sliced: true).Size(Width, Height).Pivot(0.5f, 1f).At(-60, 0).Children(
                TeamLook.Button("mButton_View_Down", "mText_View_Down", ArtNames.ButtonGreen, "ViewTeam", 200, 76).At(0, -10)));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButton_View_Up, Press);
        TeamUi.OnTap(mButton_View_Down, Press);
    }

    public void SetAction(Action action) => _action = action;

    /// <summary>A view button: the bubble goes and its action runs.</summary>
    public void Press()
    {
        TeamUi.Show(GameObject, false);
        _action?.Invoke();
    }

    public void ShowUpward(bool upward)
    {
        TeamUi.Show(mBG_Up, upward);
        TeamUi.Show(mBG_Down, !upward);
    }

    public void RefreshTexts()
    {
        LanguageTexts.Apply(mText_View_Up, "ViewTeam");
        LanguageTexts.Apply(mText_View_Down, "ViewTeam");
    }
}
