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
            GameUi.Image("mPiggyBank_Normal", "piggy_bank").Size(100, 85).At(0, 10).RaycastTarget(false),
            GameUi.Image("mPiggyBank_Dark", "piggy_bank_dark").Size(100, 85).At(0, 10).RaycastTarget(false).Active(false),
            Caption("mTextPiggyBank_GoldNum", "0", 24).Size(110, 34).At(0, 50),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextPiggyBank_CountDown", "", 24).Stretch(4)));
}
