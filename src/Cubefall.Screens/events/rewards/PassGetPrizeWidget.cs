using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>The items of a claimed pass prize pop up one after another on the row's slots, rise and fade.</summary>
public sealed class PassGetPrizeWidget : Behaviour
{
    public const float Stagger = 0.1f;

    private static readonly Template ItemTemplate = GameUi.Template("PassGetPrizeElement", () =>
        Ui.Panel("PassGetPrizeElement", 110, 110).With<CanvasGroup>().Controller<PassGetPrizeElement>().Children(
            GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(90, 90).At(0, 10).RaycastTarget(false),
            RewardsUi.Number("mText", "", 30).Size(110, 40).At(0, -42)));

    /// <summary>How many items flew in the last run, for the window's tests.</summary>
    public int Flown { get; private set; }

    public void PlayPrizes(IReadOnlyList<PassPrizeItem> items)
    {
        Flown = 0;
        StartRoutine(Play(items.ToList()));
    }

    private IEnumerator Play(List<PassPrizeItem> items)
    {
        foreach (var item in items)
        {
            var go = ItemTemplate.Instantiate(Transform);
            go.Transform.LocalPosition = new Vector3(item.position, 0);
            go.SetActive(true);
            go.GetComponent<PassGetPrizeElement>()?.Play(item);
            Flown++;
            yield return Wait.Seconds(Stagger);
        }
    }

    /// <summary>Places the items on a row's three slots: one in the middle, two on the outer slots, more in order.</summary>
    public static void Place(IReadOnlyList<PassPrizeItem> items, IReadOnlyList<Vector2> slots)
    {
        if (slots.Count == 0) return;
        for (var i = 0; i < items.Count; i++)
        {
            var slot = items.Count switch
            {
                1 => Math.Min(1, slots.Count - 1),
                2 => i == 0 ? 0 : Math.Min(2, slots.Count - 1),
                _ => i < slots.Count ? i : 0,
            };
            items[i].position = slots[slot];
        }
    }
}

/// <summary>One flying item of a claimed prize.</summary>
public sealed class PassGetPrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mText;
#pragma warning restore CS0649

    public void Play(PassPrizeItem item)
    {
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(item.iconName) ?? mIcon.Sprite;
        RewardsUi.SetText(mText, item.amountText);
        var t = Transform;
        var group = GameObject.GetComponent<CanvasGroup>();
        t.LocalScale = Vector3.Zero;
        var y = t.LocalPosition.Y;
        var seq = Tween.Sequence()
            .Append(t.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f))
            .Append(t.DoScale(new Vector3(0.9f, 0.9f, 1), 0.1f))
            .Append(t.DoScale(new Vector3(1.05f, 1.05f, 1), 0.1f))
            .Append(t.DoScale(Vector3.One, 0.1f))
            .Append(t.DoLocalMoveY(y + 100, 0.5f).SetEase(Ease.OutSine));
        if (group != null) seq.Insert(0.4f, Tween.Float(1, 0, 0.5f, a => group.Alpha = a).SetEase(Ease.InExpo));
        seq.OnComplete(() => Destroy(GameObject));
    }
}
