namespace Cubefall.Core.Platform;

/// <summary>The kinds of local notification; the number is stored in the message file and sent as the notification's data.</summary>
public enum MessageType
{
    none = 0,
    star_tournament = 1,
    new_player_tip = 2,
    user_enter_game = 3,
    christmas_1 = 4,
    christmas_2 = 5,
    christmas_3 = 6,
    christmas_4 = 7,
    christmas_5 = 8,
    christmas_6 = 9,
    christmas_7 = 10,
    christmas_8 = 11,
}
