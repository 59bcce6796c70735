/*
 * Creates the objects that outlive scene switches, called at the end of the start scene's build.
 * The checks for existing objects let it run again without making duplicates.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.App;

/// <summary>The objects the start scene makes that keep themselves across every scene switch.</summary>
public static class KeptObjects
{
    public static void Ensure()
    {
        LevelManager.Ensure();
        if (GameInterfaceManager.GetInstance() == null) GameInterfaceManager.Create();
        if (NotificationsManage.GetInstance() == null) new GameObject("NotificationsManage").AddComponent<NotificationsManage>();
        if (IconContainer.GetInstance() == null) IconContainer.Create();
        // Called for its effect alone; the returned instance is dropped.
        FBSDKManager.GetInstance();
        if (CloudData.GetInstance() == null) CloudData.Create();
        // Looked up by object name, so this text and the one given to the new object must stay
        // equal, or each call would add another driver.
        if (GameObject.Find("PlayerDataManager") == null)
        {
            var driver = new GameObject("PlayerDataManager");
            SceneManager.DontDestroyOnLoad(driver);
            driver.AddComponent<PlayerDataManagerDriver>();
        }
    }
}
