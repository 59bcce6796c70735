using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The five preview pictures of the small games, one shown at a time by game id; a list field of the panel's name binds them.</summary>
public static class SmallGamePictures
{
    public static UiNode Build(string name)
    {
        var pictures = new UiNode[SmallGameArt.Previews];
        for (int id = 0; id < pictures.Length; id++)
            pictures[id] = GameUi.Image("Pic" + id, SmallGameArt.Preview(id)).Size(440, 286).RaycastTarget(false).Active(id == 0);
        return Ui.Panel(name, 440, 286).Children(pictures);
    }
}
