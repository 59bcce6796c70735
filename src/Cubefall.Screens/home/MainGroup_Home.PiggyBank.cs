using System.Collections;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The piggy bank's entry button: its time left and coins while a period runs, lit once the bank can be bought.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPiggyBank;
    public GameObject? mPiggyBank_Normal;
    public GameObject? mPiggyBank_Dark;
    public Text? mTextPiggyBank_CountDown;
    public Text? mTextPiggyBank_GoldNum;
#pragma warning restore CS0649

    private IEnumerator PiggyBankRoutine()
    {
        while (true)
        {
            RefreshPiggyBank();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshPiggyBank() =>
        PiggyBankEntry.Refresh(SlotOf(mButtonPiggyBank), mTextPiggyBank_CountDown, mTextPiggyBank_GoldNum, mPiggyBank_Normal, mPiggyBank_Dark);

    public void OnPiggyBankButton() => PiggyBankEntry.Tap();

    private static UiNode PiggyBank() =>
        Base("mButtonPiggyBank").Children(
            GameUi.Image("mPiggyBank_Normal", "piggy_bank").Size(88, 75).At(0, 24).RaycastTarget(false),
            GameUi.Image("mPiggyBank_Dark", "piggy_bank_dark").Size(88, 75).At(0, 24).RaycastTarget(false).Active(false),
            // The coins inside on a pill of their own under the pig, clear of it and of the time left below.
            GameUi.Image("GoldPlate", "home_bar_plate", sliced: true).Size(104, 32).At(0, -26).RaycastTarget(false).Children(
                Caption("mTextPiggyBank_GoldNum", "0", GameUi.CountTextSize).Stretch(2)),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextPiggyBank_CountDown", "", 24).Stretch(4)));
}
