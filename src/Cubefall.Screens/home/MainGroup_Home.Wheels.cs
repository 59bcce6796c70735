/*
 * Refreshes both buttons once a second and passes their taps to PrizeEntries. The same class is
 * given the countdown texts and answers whether each entry is shown, so this code only switches
 * slots and the wheel's free mark. BindWheelButtons must have run before a tap does anything.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;
using Cubefall.Events.Rewards;
using System.Collections;

namespace Cubefall.Home;

// The home tab's buttons of the lucky wheel and the endless treasure.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonTurnTable;
    public Text? mTextTurnTableCountDown;
    public TurnTable_Turn? mTurnTable_Turn;
    public GameObject? mButtonEndlessTreasurePro;
    public Text? mTextEndlessTreasurePro;
#pragma warning restore CS0649

    /// <summary>
    /// Assigning onClick replaces an earlier handler, so binding twice does not open a window
    /// twice. A button that is missing is skipped.
    /// </summary>
    private void BindWheelButtons()
    {
        if (mButtonTurnTable.IsAlive()) UIClickListener.Get(mButtonTurnTable!, true, 0.9f).onClick = _ => OnTurnTableButton();
        if (mButtonEndlessTreasurePro.IsAlive()) UIClickListener.Get(mButtonEndlessTreasurePro!, true, 0.9f).onClick = _ => OnEndlessTreasureButton();
    }

    /// <summary>
    /// The refresh comes before the wait, so the slot is right as soon as the routine starts and
    /// not a second later.
    /// </summary>
    private IEnumerator TurnTableRoutine()
    {
        while (true)
        {
            RefreshTurnTable();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>From level 15: "Free" with its mark while a spin costs nothing now, else the video's wait.</summary>
    public void RefreshTurnTable()
    {
        // The call gets the countdown text and returns two answers: whether the slot is shown, and
        // whether a spin is free now.
        var (shown, free) = PrizeEntries.ShowTurnTable(mTextTurnTableCountDown);
        HomeUi.SetActive(SlotOf(mButtonTurnTable), shown);
        if (!shown) return;
        // ImageFree has no bound field and is found by name on each pass. It starts inactive, so
        // renaming it in TurnTable() alone would raise no error and leave the mark hidden.
        if (mButtonTurnTable!.Transform.Find("ImageFree") is { } mark) HomeUi.SetActive(mark.GameObject, free);
    }

    private IEnumerator EndlessTreasureRoutine()
    {
        while (true)
        {
            RefreshEndlessTreasure();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>While a stage can be taken, with the run's time left.</summary>
    public void RefreshEndlessTreasure()
    {
        // One call serves both the text and the visibility, so it has to run while the slot is
        // hidden too; that is how the button comes back.
        HomeUi.SetActive(SlotOf(mButtonEndlessTreasurePro), PrizeEntries.ShowEndlessTreasure(mTextEndlessTreasurePro));
    }

    public void OnTurnTableButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        PrizeEntries.OpenTurnTable();
    }

    public void OnEndlessTreasureButton()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        PrizeEntries.OpenEndlessTreasure();
    }

    /// <summary>
    /// The caption reads "Free" with the mark off until the first refresh sets both. The images
    /// take no raycasts, which leaves taps to the button.
    /// </summary>
    private static UiNode TurnTable() =>
        Base("mButtonTurnTable").Children(
            Ui.Panel("mTurnTable_Turn", 96, 96).At(0, 8).Controller<TurnTable_Turn>().Children(
                GameUi.Image("mObj", Art.WheelArt.Small).Size(92, 92).RaycastTarget(false)),
            GameUi.Image("Pin", Art.WheelArt.Pointer).Size(28, 36).At(0, 54).RaycastTarget(false),
            GameUi.Image("ImageFree", "ui_btn_green", sliced: true).Size(34, 34).At(48, 46).RaycastTarget(false).Active(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextTurnTableCountDown", "Free", 26).Stretch()));

    /// <summary>
    /// The countdown's name must equal the field mTextEndlessTreasurePro, or the text would not be
    /// bound. It starts empty, so no time is seen before the first refresh.
    /// </summary>
    private static UiNode EndlessTreasure() =>
        Base("mButtonEndlessTreasurePro").Children(
            GameUi.Image("Icon", "ui_chest").Size(92, 86).At(0, 6).RaycastTarget(false),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(132, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextEndlessTreasurePro", "", 24).Stretch(4)));
}
