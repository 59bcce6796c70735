/*
 * Draws one life request from its TeamMessageData and passes a tap on Help to the message panel.
 * Two templates share the layout, one for the player's own request and one for a team mate's, and
 * Refresh fills in whichever was built. Start wires the taps and does the first Refresh; after a
 * later SetData, which only stores the record, Refresh must be called again. OnHelp changes
 * nothing in the row itself: TeamMessage.GiveHelp takes over with the request's id and a start
 * point.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>A request for lives: who asks, how many helped of how many asked, and Help for a team mate's request.</summary>
public sealed class TeamMessage_Help : TeamMessageElement
{
    /// <summary>
    /// RowHeight is not overridden here, so the list gets the row's space from
    /// TeamMessage.GetRowHeight; keep that in step when changing Height.
    /// </summary>
    public const float Width = 600, Height = 205, CardWidth = 520;
    private static readonly Color MineTint = Color.FromBytes(214, 246, 190);

#pragma warning disable CS0649 // bound from the template by name
    public TeamMessage? mRoot;
    public Text? mTextName;
    public Text? mTextRequestingLife;
    public Image? mImageHelpProgress;
    public Text? mTextProgress;
    public GameObject? mButton_Help;
    public Text? mText_Help;
    public GameObject? mPos;
    public GameObject? mButton_HasHelp;
    public Text? mText_HasHelp;
    public GameObject? mLoading;
#pragma warning restore CS0649

    /// <summary>
    /// Side, tint and buttons are fixed when the row is built, so a record must go to a row of the
    /// matching template.
    /// </summary>
    public static readonly Template MineTemplate = Row("mHelp_Me", mine: true);
    public static readonly Template OthersTemplate = Row("mHelp_Others", mine: false);

    private static Template Row(string name, bool mine) => GameUi.Template(name, () =>
    {
        // The spare width is 600 - 520 = 80, half of it 40, less a margin of 10: the card sits at
        // x = 30 for the player and -30 for others.
        var x = mine ? (Width - CardWidth) / 2 - 10 : -(Width - CardWidth) / 2 + 10;
        // The player's own row has no buttons and no mPos, so those fields stay unbound there and
        // code using them must accept null.
        var buttons = mine
            ? Array.Empty<UiNode>()
            : new[]
            {
                TeamLook.Button("mButton_Help", "mText_Help", ArtNames.ButtonGreen, "Help", 150, 70).At(170, -46),
                TeamLook.Button("mButton_HasHelp", "mText_HasHelp", ArtNames.ButtonBlue, "Help", 150, 70).At(170, -46).Active(false)
                    .Color(new Color(0.75f, 0.75f, 0.75f, 1f)),
                Ui.Panel("mPos", 10, 10).At(170, -10),
            };
        return Ui.Panel(name, Width, Height).Pivot(0.5f, 1f).Controller<TeamMessage_Help>().Children(
            Ui.Panel("Card", CardWidth, Height - 14).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).At(x, -4).Children([
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().Color(mine ? MineTint : Color.White).RaycastTarget(false),
                TeamLook.Plain("mTextName", 26, 300, 36).At(-CardWidth / 2 + 24 + 150, 62).Set<Text>(t => t.Color = TeamLook.Soft),
                GameUi.Image("Heart", SpriteNames.qm_heart).Size(64, 58).At(-CardWidth / 2 + 56, 2).RaycastTarget(false),
                TeamLook.Label("mTextRequestingLife", "Requesting life!", 30, 320, 44).At(-CardWidth / 2 + 100 + 160, 14),
                GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(250, 36).At(-CardWidth / 2 + 100 + 125, -46).RaycastTarget(false),
                GameUi.Image("mImageHelpProgress", ArtNames.ProgressFill).Size(242, 28).At(-CardWidth / 2 + 100 + 125, -46)
                    .Filled(FillMethod.Horizontal, 0).RaycastTarget(false),
                TeamLook.Number("mTextProgress", "0/5", 24, 200, 34).At(-CardWidth / 2 + 100 + 125, -46),
                .. buttons,
            ]),
            LoadingMask.Spinner("mLoading", 60, 60).At(x - CardWidth / 2 - 36, -Height / 2).Active(false));
    });

    protected override void Start()
    {
        TeamUi.OnTap(mButton_Help, OnHelp);
        // The greyed button still takes taps, to tell the player why no second help is possible.
        TeamUi.OnTap(mButton_HasHelp, () => TeamUi.Tip("YouAlreadyHelped"));
        Refresh();
    }

    public override void Refresh()
    {
        TeamTexts.ShowName(mTextName, mData.SenderName);
        LanguageTexts.Apply(mTextRequestingLife, "RequestingLife!");
        LanguageTexts.Apply(mText_Help, "Help");
        LanguageTexts.Apply(mText_HasHelp, "Help");
        // 2 helps of 5 fill 0.4 of the bar, and 6 of 5 are clamped to 1.
        if (mImageHelpProgress.IsAlive()) mImageHelpProgress!.FillAmount = Fill(mData);
        ShowProgress(mTextProgress, mData.HelpCount, mData.HelpMax);
        // The two buttons share one place, so at most one is shown: Help before the player has
        // helped, the grey one afterwards.
        var others = mData.Kind == TeamMessageKind.help_others;
        TeamUi.Show(mButton_Help, others && !mData.HasHelped);
        TeamUi.Show(mButton_HasHelp, others && mData.HasHelped);
        TeamUi.Show(mLoading, mData.Sending);
    }

    // "2/5", written into the label's own string: a help counted makes none.
    private static void ShowProgress(Text? label, int count, int max)
    {
        if (!label.IsAlive()) return;
        // Two ints of at most 11 characters and the slash need 23, so 24 always fit and the
        // TryFormat results need no check.
        Span<char> chars = stackalloc char[24];
        count.TryFormat(chars, out var at, default, CultureInfo.InvariantCulture);
        chars[at++] = '/';
        max.TryFormat(chars[at..], out var written, default, CultureInfo.InvariantCulture);
        label!.SetChars(chars[..(at + written)]);
    }

    /// <summary>The bar's fill: helps over lives asked, full for a request that asks none.</summary>
    public static float Fill(TeamMessageData data) => data.HelpMax <= 0 ? 1f : Math.Clamp(data.HelpCount / (float)data.HelpMax, 0f, 1f);

    /// <summary>Help: the panel gives it from where the button's coin rises.</summary>
    public void OnHelp()
    {
        var root = mRoot.IsAlive() ? mRoot : TeamMessage.GetInstance();
        if (root == null) return;
        // The start point is mPos, just above the button, or the row's own position when mPos is
        // not there.
        var world = mPos.IsAlive() ? mPos!.Transform.Position : Transform.Position;
        // GiveHelp receives the point in the panel's own space, so it does not depend on where the
        // row is scrolled to.
        var local = root.Transform.InverseTransformPoint(new Vector2(world.X, world.Y));
        root.GiveHelp(mData.Id, local);
    }
}
