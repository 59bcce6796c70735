using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>A notice that a member joined, left or was removed: the member's name, a blank and the notice text.</summary>
public sealed class TeamMessage_JoinLeave : TeamMessageElement
{
    public const float Width = 600, Height = 70;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextDesc;
#pragma warning restore CS0649

    public static readonly Template RowTemplate = GameUi.Template(nameof(TeamMessage_JoinLeave), () =>
        Ui.Panel(nameof(TeamMessage_JoinLeave), Width, Height).Pivot(0.5f, 1f).Controller<TeamMessage_JoinLeave>().Children(
            GameUi.Image("Plate", Art.ArtNames.PanelDark, sliced: true).Size(440, 48).Color(new Color(1, 1, 1, 0.35f)).RaycastTarget(false),
            TeamLook.Plain("mTextDesc", 24, 420, 44, TextAnchor.MiddleCenter).Set<Text>(t => t.Color = Color.White)));

    protected override void Start() => Refresh();

    public override void Refresh()
    {
        if (!mTextDesc.IsAlive()) return;
        var (name, key) = Parts(mData);
        mTextDesc!.RichText = false;
        if (!LanguageTexts.ApplyAfterName(mTextDesc, key, name)) mTextDesc.Value = name + " ";
    }

    /// <summary>The notice's text: the removed member for a removal, else the sender, then the notice of its kind.</summary>
    public static string Describe(TeamMessageData data)
    {
        var (name, key) = Parts(data);
        return name + " " + LanguageTexts.Get(key);
    }

    private static (string Name, string Key) Parts(TeamMessageData data) => data.Kind switch
    {
        TeamMessageKind.user_kick => (TeamTexts.PlainName(data.KickedName), "UserKickText"),
        TeamMessageKind.user_leave_team => (TeamTexts.PlainName(data.SenderName), "UserLeaveText"),
        _ => (TeamTexts.PlainName(data.SenderName), "UserJoinText"),
    };
}
