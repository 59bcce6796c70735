/*
 * Asks the shared board layout for the second bubble, which step 2 shows, but not Next.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class Guide_4_Window
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<Guide_4_Window>(nameof(Guide_4_Window), second: true);
}
