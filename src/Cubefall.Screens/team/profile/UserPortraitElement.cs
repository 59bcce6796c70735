/*
 * Shows one selectable portrait and reports a tap by its id. The owner calls Bind with the
 * portrait, the id now selected and a callback; OnTap only invokes that callback and leaves the
 * marking alone. The selection therefore changes on screen when the owner binds the cell again
 * with the new id.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>One portrait of the picker: its picture, framed plainly or as the chosen one.</summary>
public sealed class UserPortraitElement : Behaviour
{
    public const float Size = 150;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public GameObject? mBG;
    public GameObject? mFrame_Normal;
    public GameObject? mSelect;
#pragma warning restore CS0649

    private Action<int>? _choose;
    private bool _started;

    public PortraitInfo? Portrait { get; private set; }

    /// <summary>
    /// Read from the mark itself, so it cannot differ from what is drawn.
    /// </summary>
    public bool IsSelected => TeamUi.Shows(mSelect);

    public static readonly Template CellTemplate = GameUi.Template(nameof(UserPortraitElement), () => Node(nameof(UserPortraitElement)));

    public static UiNode Node(string name) =>
        Ui.Panel(name, Size, Size).Controller<UserPortraitElement>().Children(
            GameUi.Image("mBG", ArtNames.PanelInner, sliced: true).Size(Size - 6, Size - 6),
            GameUi.Image("mIcon", ArtNames.AvatarDefault).Size(Size - 30, Size - 30).RaycastTarget(false),
            GameUi.Image("mFrame_Normal", ArtNames.AvatarFrame).Size(Size - 14, Size - 14).RaycastTarget(false),
            // The chosen portrait keeps a frame, a little larger, with the check on it.
            GameUi.Image("mSelect", ArtNames.AvatarFrame).Size(Size - 6, Size - 6).RaycastTarget(false).Active(false).Children(
                GameUi.Image("Check", ArtNames.CheckBadge).Size(56, 56).At(Size / 2 - 22, -Size / 2 + 22).RaycastTarget(false)));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        // The background takes the taps for the whole cell; the pictures above it have raycasts
        // off so that they do not block it.
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, true, 0.9f).onClick = _ => OnTap();
    }

    /// <summary>
    /// Everything is replaced on each call, so a cell can be bound again at any time.
    /// </summary>
    public void Bind(PortraitInfo portrait, int selectedId, Action<int> choose)
    {
        Portrait = portrait;
        _choose = choose;
        if (mIcon.IsAlive()) mIcon!.Sprite = TeamUi.SpriteOf(portrait.spriteName);
        var selected = portrait.id == selectedId;
        // Exactly one of the two frames is on after each Bind.
        TeamUi.Show(mSelect, selected);
        TeamUi.Show(mFrame_Normal, !selected);
    }

    public void OnTap()
    {
        TeamUi.Click();
        // A cell tapped before its first Bind reports nothing.
        if (Portrait != null) _choose?.Invoke(Portrait.id);
    }
}
