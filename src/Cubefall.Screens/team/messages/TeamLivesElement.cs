/*
 * A row shows one mail and passes a press of Add to the callback given in Bind; it claims nothing
 * itself. Start wires the button and follows language changes until the row is destroyed. OnAdd
 * sends the mail together with a point in the window's own coordinates.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>One give-life mail: who sent it and Add, which claims its life.</summary>
public sealed class TeamLivesElement : Behaviour
{
    public const float Width = 540, Height = 116;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public TeamLivesWindow? mRoot;
    public GameObject? mPos;
    public Text? mTextName;
    public Text? mTextDesc;
    public GameObject? mButtonAdd;
    public Text? mTextAdd;
#pragma warning restore CS0649

    private Action<TeamGiveLifeMail, Vector2>? _claim;
    /// <summary>
    /// Keeps a repeated Start from adding the tap and language handlers twice, since OnDestroy
    /// removes just one.
    /// </summary>
    private bool _started;

    /// <summary>
    /// Starts as a blank mail, so it is not null before Bind.
    /// </summary>
    public TeamGiveLifeMail Mail { get; private set; } = new();

    public static readonly Template RowTemplate = GameUi.Template(nameof(TeamLivesElement), () =>
        Ui.Panel(nameof(TeamLivesElement), Width, Height).Pivot(0.5f, 1f).Controller<TeamLivesElement>().Children(
            GameUi.Image("BG", ArtNames.PanelInner, sliced: true).Size(Width - 8, Height - 12).RaycastTarget(false),
            GameUi.Image("Heart", SpriteNames.qm_heart).Size(70, 64).At(-212, 0).RaycastTarget(false),
            TeamLook.Plain("mTextName", 30, 250, 42).At(-40, 18),
            TeamLook.Label("mTextDesc", "sent you a life", 24, 250, 34).At(-40, -22).Set<Text>(t => t.Color = TeamLook.Soft),
            TeamLook.Button("mButtonAdd", "mTextAdd", ArtNames.ButtonGreen, "Add", 140, 76).At(188, 0),
            Ui.Panel("mPos", 10, 10).At(188, 30)));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButtonAdd, OnAdd);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so a row destroyed before Start is no
    /// special case.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextDesc, "SentYouALive");
        LanguageTexts.Apply(mTextAdd, "Add");
    }

    public void Bind(TeamGiveLifeMail mail, Action<TeamGiveLifeMail, Vector2> claim)
    {
        Mail = mail;
        _claim = claim;
        TeamTexts.ShowName(mTextName, mail.SenderName);
    }

    public void OnAdd()
    {
        var root = mRoot.IsAlive() ? mRoot : TeamLivesWindow.GetInstance();
        // mPos sits 30 above the middle of the Add button; without it the row's own position
        // serves.
        var world = mPos.IsAlive() ? mPos!.Transform.Position : Transform.Position;
        // With no window to measure against, the point falls back to zero and the claim still goes
        // ahead.
        var local = root != null ? root.Transform.InverseTransformPoint(new Vector2(world.X, world.Y)) : Vector2.Zero;
        _claim?.Invoke(Mail, local);
    }
}
