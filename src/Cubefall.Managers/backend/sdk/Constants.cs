/*
 * Fixes the numbers and strings that client and server must agree on, grouped by the prefix of
 * their names. Numbers are unique only within a group, so a value has meaning only together with
 * the field it fills. Being compile-time constants, they are copied into assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Cubefall.Backend.Sdk;

/// <summary>The codes, categories and keys the client shares with the server; they travel in the records.</summary>
public static class Constants
{
    public const int code_100 = 100;
    public const int code_200 = 200;
    /// <summary>A team treasure stage the server granted before: the yes to a claim whose first answer never came.</summary>
    public const int code_treasure_claimed = 4114;

    /// <summary>
    /// Starts at 1, so an unset 0 matches no platform.
    /// </summary>
    public const int platform_ios = 1;
    public const int platform_android = 2;

    /// <summary>
    /// Numbered independently of the platforms: 1 is channel_google here but platform_ios above, so
    /// the two must not be swapped.
    /// </summary>
    public const int channel_google = 1;
    public const int channel_apple = 2;
    public const int channel_official = 3;
    public const int channel_huawei = 4;
    public const int channel_oppo = 5;
    public const int channel_vivo = 6;
    public const int channel_xiaomi = 7;
    public const int channel_bilibili = 8;

    /// <summary>
    /// The text is matched by its exact spelling, which can differ from the constant's name, as
    /// "weChat" does from Wechat.
    /// </summary>
    public const string Uid_Category_Device = "deviceId";
    public const string Uid_Category_Facebook = "facebook";
    public const string Uid_Category_Apple = "apple";
    public const string Uid_Category_Google = "google";
    public const string Uid_Category_Wechat = "weChat";
    public const string Uid_Category_QQ = "qq";

    /// <summary>
    /// Field names of the user record; the value, not the constant's name, is what has to stay the
    /// same on both sides.
    /// </summary>
    public const string user_info_Project = "projectId";
    public const string user_info_UserId = "userId";
    public const string user_info_Country = "country";
    public const string user_info_Platform = "platform";
    public const string user_info_Channel = "channel";
    public const string user_info_Version = "version";
    public const string user_info_UidData = "uidData";
    public const string user_info_UserCategory = "userCategory";
    public const string user_info_Origin = "origin";
    public const string user_info_Campaign = "campaign";
    public const string user_info_RegisterTime = "registerTime";
    public const string user_info_LastLoginTime = "lastLoginTime";
    public const string user_info_SumLoginDays = "sumLoginDays";
    public const string user_info_LastPayTime = "lastPayTime";
    public const string user_info_SumPay = "sumPay";
    public const string user_info_PayCount = "payCount";
    public const string user_info_MaxPay = "maxPay";
    public const string user_info_LastWatchAdTime = "lastWatchAdTime";
    public const string user_info_SumWatchAd = "sumWatchAd";
    public const string user_info_UserData = "userData";

    /// <summary>
    /// The number stands in both the name and the value, so the two have to be kept in step.
    /// </summary>
    public const int launch_key_1_server_time = 1;
    public const int launch_key_2_top = 2;
    public const int launch_key_3_email = 3;
    public const int launch_key_4_strategy = 4;
    public const int launch_key_5_user_data = 5;
    public const int launch_key_6_team_info = 6;
    public const int launch_key_7_config_info = 7;

    public const int email_category_normal = 1;
    public const int email_category_levelUp = 2;
    public const int email_category_orderRecover = 3;
    public const int email_category_feedbackAward = 4;
    public const int email_category_gameNotify = 5;
    public const int email_category_teamGiveLife = 6;
    public const int email_category_system = 7;

    /// <summary>
    /// Unlike the categories, this starts at 0, so a default integer reads as uncompleted. Read (2)
    /// is higher than completed (1), so a "greater than" test would not mean "completed"; compare
    /// for equality.
    /// </summary>
    public const int email_status_uncompleted = 0;
    public const int email_status_completed = 1;
    public const int email_status_read = 2;

    /// <summary>
    /// Team boards have their own numbers, 4 and 5, beside the global and local ones, 1 and 2.
    /// </summary>
    public const int top_category_global = 1;
    public const int top_category_local = 2;
    public const int top_category_friend_fb = 3;
    public const int top_category_team = 4;
    public const int top_category_team_local = 5;

    public const int team_msg_category_join = 1;
    public const int team_msg_category_leave = 2;
    public const int team_msg_category_kick = 3;
    public const int team_msg_category_help = 4;
    public const int team_msg_category_chat = 5;

    /// <summary>
    /// Not a boolean: closed is 2, and 0 is neither state.
    /// </summary>
    public const int team_status_open = 1;
    public const int team_status_close = 2;

    public const int config_category_common = 1;
    public const int config_category_msg = 2;
    public const int config_category_region = 3;

    /// <summary>
    /// Starts at 1 like the config categories above, so 0 names no mode.
    /// </summary>
    public const int group_mode_normal = 1;
    public const int group_mode_cycle = 2;
    public const int group_mode_promotion = 3;
}
