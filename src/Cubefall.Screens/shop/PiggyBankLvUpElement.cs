using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>One rung of the piggy bank's level ladder: its name, "Free" or "LvUp", lit when it is the current level.</summary>
public sealed class PiggyBankLvUpElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Current, mBG_Normal;
    public Text? mTextName;
#pragma warning restore CS0649

    public void Setup(PiggyBankLevel level, int current)
    {
        ShopUi.Show(mBG_Current, level.Index == current);
        ShopUi.Show(mBG_Normal, level.Index != current);
        ShopUi.SetText(mTextName, level.Name);
        if (level.LevelUp) ShopUi.Apply(mTextName, "LvUp");
        else if (level.Price < 0.001f) ShopUi.Apply(mTextName, "Free");
    }
}
