/*
 * Paints one CubePartyStageRow onto a stage list row: Show sets texts, icon, plates and marks anew
 * from the row it gets, so the same element can be shown again with another stage.
 */
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>One row of the stage list: the stage's number on an open or locked plate, its prize, and its done or locked mark.</summary>
public sealed class CubePartyElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextIndex_1;
    public Text? mTextIndex_2;
    public GameObject? mIndex_un_lock;
    public GameObject? mIndex_lock;
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public GameObject? mComplete;
    public GameObject? mLock;
#pragma warning restore CS0649

    public CubePartyStageRow? Data { get; private set; }

    public void Show(CubePartyStageRow row)
    {
        Data = row;
        // Both plates carry the number, since the state below decides which one is seen.
        WindowKit.SetText(mTextIndex_1, row.indexText);
        WindowKit.SetText(mTextIndex_2, row.indexText);
        // An empty name skips the sprite change and hides the icon, so a sprite left from an
        // earlier row isn't seen.
        if (row.spriteName.Length > 0) CubePartyGetPrizeWidget.SetSprite(mPrizeIcon, row.spriteName);
        WindowKit.Show(mPrizeIcon, row.spriteName.Length > 0);
        WindowKit.SetText(mTextPrize, row.amountText);
        // An on_going row gets the open plate with neither mark, complete adds mComplete, and
        // is_lock gets the locked plate with mLock.
        bool open = row.state is CubePartyStageState.on_going or CubePartyStageState.complete;
        WindowKit.Show(mIndex_un_lock, open);
        WindowKit.Show(mIndex_lock, !open);
        WindowKit.Show(mComplete, row.state == CubePartyStageState.complete);
        WindowKit.Show(mLock, row.state == CubePartyStageState.is_lock);
    }
}
