/*
 * Gives the notice window its template by handing the shared notice builder the tree picture and
 * title.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SeriesPushLvNoticeWindow
{
    [WindowTemplate]
    public static Template Template { get; } = NoticeTemplate<SeriesPushLvNoticeWindow>(nameof(SeriesPushLvNoticeWindow), PushLvArt.Tree, "Light Up the Tree");
}
