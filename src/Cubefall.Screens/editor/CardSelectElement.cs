/*
 * Shows one palette card and reports clicks on it to the window. CardSelectWindow calls Init once
 * per element to wire the click, then Show to fill in a card, then RefreshSelectStatus whenever
 * the choice changes. The element keeps no selected state of its own; the window's selectedId
 * decides the tick.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>One card of the palette: its picture, its label and the tick of the chosen card.</summary>
public sealed class CardSelectElement : Behaviour
{
    public const float PictureLimit = 70;

    public CardSelectWindow? mRoot { get; set; }
    public EditorCard? card;
    public GameObject? mBG;
    public Image? mCard;
    public Text? mText;
    public GameObject? mTick;

    public static UiNode Layout() =>
        new UiNode("mPrefab").Size(CardSelectWindow.CardWidth, CardSelectWindow.RowHeight).Controller<CardSelectElement>().Children(
            Ui.Image("mBG", null, new Color(1, 1, 1, 0.12f)).Size(84, 90).Children(
                Ui.Image("mCard", null).Size(PictureLimit, PictureLimit).At(0, 8).RaycastTarget(false),
                EditorUi.Label("mText", "", 16).Size(84, 20).At(0, -34),
                Ui.Image("mTick", null, new Color(1f, 0.82f, 0.2f, 0.55f)).Stretch(-2).RaycastTarget(false).Active(false)));

    public void Init(CardSelectWindow window)
    {
        mRoot = window;
        // The handler reads card at the moment of the click, so Show can put another card in this
        // element without wiring it again.
        EditorUi.OnClick(mBG, () =>
        {
            if (card != null) mRoot?.OnCardClicked(card);
        });
    }

    public void Show(EditorCard shown)
    {
        card = shown;
        if (mCard != null)
        {
            var sprite = EditorSprites.Get(shown.spriteName);
            mCard.Sprite = sprite;
            // Fitting needs a sprite to measure, so it is skipped when none was found.
            if (sprite != null) LevelEditorDropElement.FitIcon(mCard, sprite, PictureLimit);
        }
        if (mText != null) mText.Value = shown.label;
    }

    public void RefreshSelectStatus(int selectedId) => mTick?.SetActive(card != null && selectedId == card.id);
}
