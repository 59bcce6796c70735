using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A row showing one deep-sea prize item: its icon and its amount.</summary>
public abstract class DeepSeaPrizeRow : Behaviour
{
    public Image? mIcon;
    public Text? mTextDesc;

    public DeepSeaPrizeItem? Item { get; private set; }

    public void SetPrize(DeepSeaPrizeItem item)
    {
        Item = item;
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(item.Icon);
        if (mTextDesc.IsAlive()) mTextDesc!.Value = item.Amount;
    }

    /// <summary>Shows row i of <paramref name="items"/> in each of <paramref name="rows"/>; rows beyond the list hide.</summary>
    public static void Fill<T>(IReadOnlyList<T> rows, IReadOnlyList<DeepSeaPrizeItem> items) where T : DeepSeaPrizeRow
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var shown = i < items.Count;
            rows[i].GameObject.SetActive(shown);
            if (shown) rows[i].SetPrize(items[i]);
        }
    }
}

/// <summary>A row of what a lost level would cost the run (the quit and out-of-moves windows).</summary>
public sealed class DeepSeaPrizeElement : DeepSeaPrizeRow { }

/// <summary>A row of the claim's confirm window.</summary>
public sealed class DeepSeaGetPrizeElement : DeepSeaPrizeRow { }
