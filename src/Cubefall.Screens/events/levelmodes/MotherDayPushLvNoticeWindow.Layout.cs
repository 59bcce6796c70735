/*
 * Builds the notice from the shared NoticeTemplate, giving it the current-stone picture and a
 * starting title.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class MotherDayPushLvNoticeWindow
{
    [WindowTemplate]
    public static Template Template { get; } = NoticeTemplate<MotherDayPushLvNoticeWindow>(nameof(MotherDayPushLvNoticeWindow), PushLvArt.StoneCurrent, "Autumn Path");
}
