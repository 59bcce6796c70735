using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The pop-up listing one place's prize: an icon and a count per line.</summary>
public sealed class SkyRacePrizeDetail : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public List<SkyRacePrizeDetailElement> mPrizeDetail_List_Up = new();
#pragma warning restore CS0649

    public void Fill(IReadOnlyList<SkyRacePrizeItem> items)
    {
        for (var i = 0; i < mPrizeDetail_List_Up.Count; i++)
        {
            var e = mPrizeDetail_List_Up[i];
            RaceUi.Show(e.GameObject, i < items.Count);
            if (i < items.Count) e.Fill(items[i]);
        }
    }

    public void Hide()
    {
        Transform.DoKill();
        RaceUi.Show(GameObject, false);
    }

    /// <summary>Pops open at a point of the window.</summary>
    public void PopAt(Vector3 at)
    {
        RaceUi.Show(GameObject, true);
        Transform.LocalPosition = at;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }
}

/// <summary>One line of a prize pop-up.</summary>
public sealed class SkyRacePrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextDesc;
#pragma warning restore CS0649

    public void Fill(SkyRacePrizeItem item) => FillLine(mIcon, mTextDesc, item.spriteName, item.countText);

    /// <summary>One prize line: the item's icon and its count in the poem font.</summary>
    public static void FillLine(Image? icon, Text? label, string sprite, string count)
    {
        if (icon.IsAlive()) icon!.Sprite = Sprites.Get(sprite);
        if (!label.IsAlive()) return;
        label!.Value = count;
        label.Font = GameFonts.Display();
        label.Bold = false;
    }
}
