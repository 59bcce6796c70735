using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>One step of the dive: its prize, ticked once the turtle passed it.</summary>
public sealed class DeepSeaElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextDesc;
    public GameObject? mTick;
    public DeepSeaPrizeItem? mData;

    public void SetData(DeepSeaPrizeItem item, bool ticked)
    {
        mData = item;
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(item.Icon);
        if (mTextDesc.IsAlive()) mTextDesc!.Value = item.Amount;
        if (mTick.IsAlive()) mTick!.SetActive(ticked);
    }
}
