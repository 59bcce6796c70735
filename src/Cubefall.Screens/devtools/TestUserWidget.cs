/*
 * Shows the test value and the device and user ids, and drives the cloud-save switch and the
 * new-user reset. State lives in TestUserManager, NativeBridge and ZarnitHelper; Refresh copies it
 * into the controls.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>The test-user panel: the test value, the device and user ids, the cloud-save switch and the new-user wipe.</summary>
public sealed class TestUserWidget : PanelBase
{
#pragma warning disable CS0649
    public InputField? mInputField_TestValue, mInputField_DeviceId, mInputField_UserId;
    public GameObject? mButton_SaveData, mSign_SaveData, mButtonNewUser;
#pragma warning restore CS0649

    public static UiNode Layout() =>
        Sheet<TestUserWidget>("mTestUserWidget", "Test user").Children(
            DevUi.Field("mInputField_TestValue", "Test value (added to the device id)", 560, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -110),
            DevUi.Field("mInputField_DeviceId", "Device id", 560, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -200),
            DevUi.Field("mInputField_UserId", "Backend user id", 560, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -290),
            DevUi.Toggle("mButton_SaveData", "mSign_SaveData", "Cloud save", 260).Anchor(UiAnchor.Top).At(-150, -400),
            DevUi.Button("mButtonNewUser", "New user", 260, colour: DevUi.DangerColour).Anchor(UiAnchor.Top).At(150, -400),
            DevUi.Report("Hint", 560, 60, 17).Anchor(UiAnchor.Top).At(0, -450)
                .Set<Text>(t => t.Value = "New user wipes every stored value and keeps the test value: the next start is a new player."));

    /// <summary>
    /// Just the two buttons get listeners. Typing in the three fields stores nothing by itself, and
    /// the test value is read when New user is pressed.
    /// </summary>
    protected override void Wire()
    {
        DevUi.OnClick(mButton_SaveData, ToggleSaveData);
        DevUi.OnClick(mButtonNewUser, NewUser);
    }

    public override void Refresh()
    {
        var users = TestUserManager.GetInstance();
        // This overwrites the field, so a test value typed but not yet used is replaced by the
        // stored one when the panel reopens or cloud save is toggled.
        mInputField_TestValue?.SetTextWithoutNotify(users.GetTestValue());
        mInputField_DeviceId?.SetTextWithoutNotify(NativeBridge.GetUniqueId());
        mInputField_UserId?.SetTextWithoutNotify(ZarnitHelper.GetInstance().UserId);
        DevUi.SetActive(mSign_SaveData, users.GetSaveDataEnabled() == 1);
    }

    public void ToggleSaveData()
    {
        var users = TestUserManager.GetInstance();
        // Only 1 counts as on, as in Refresh, so 1 becomes 0 and any other value becomes 1.
        users.SetSaveDataEnabled(users.GetSaveDataEnabled() == 1 ? 0 : 1);
        Refresh();
    }

    /// <summary>
    /// Takes the text from the field rather than the stored test value; a missing field passes an
    /// empty text.
    /// </summary>
    public void NewUser() => TestUserManager.GetInstance().BecomeNewUser(mInputField_TestValue?.Value ?? "");
}
