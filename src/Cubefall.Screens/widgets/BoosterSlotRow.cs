using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>The row of three pre-level booster slots the level preview and the fail and replay windows share.</summary>
public static class BoosterSlotRow
{
    public const int SlotCount = 3;
    public const string Name = "Boosters";

    /// <summary>
    /// Three slots with picture, count badge, tick, lock and countdown, each a <typeparamref name="T"/>; with
    /// <paramref name="unlockCaption"/> the lock names the level from which the slots open.
    /// </summary>
    public static UiNode Build<T>(float y, bool unlockCaption = false) where T : BoosterSlotView, new()
    {
        var row = Ui.Panel(Name, 560, 170).At(0, y);
        for (int i = 0; i < SlotCount; i++)
            row.Children(Ui.Panel($"Slot{i}", 150, 150).At(-180 + i * 180, 0).Controller<T>().Children(
                GameUi.Image("mBG", "map_booster_slot", sliced: true).Stretch(),
                Ui.Image("mIcon", null).Size(104, 104).RaycastTarget(false),
                Lock(unlockCaption),
                Ui.Panel("mGroup", 60, 60).At(52, -50).Children(
                    GameUi.Image("mNumBG_Yellow", "map_count_badge").Size(56, 56).RaycastTarget(false),
                    GameUi.Image("mNumBG_Red", "map_plus_badge").Size(56, 56).RaycastTarget(false).Active(false),
                    WidgetText.Caption("mTextNum", "", 30).Size(56, 40)),
                GameUi.Image("mTick", "ui_check_badge").Size(60, 60).At(52, -50).RaycastTarget(false).Active(false),
                Ui.Panel("mPos_Normal").At(52, -50),
                Ui.Panel("mPos_Infinite").At(52, -20),
                Ui.Panel("CountDown", 140, 36).At(0, -58).Active(false).Children(WidgetText.Caption("mTextCountDown", "", 24).Stretch())));
        return row;
    }

    private static UiNode Lock(bool caption)
    {
        var node = GameUi.Image("mLock", "ui_lock").Size(60, 74).RaycastTarget(false).Active(false);
        return caption
            ? node.At(0, 12).Children(WidgetText.Caption(BoosterSlotView.UnlockCaptionName, "Level 7", 24).Size(136, 34).At(0, -62))
            : node;
    }

    /// <summary>The slot views of a row built by <see cref="Build{T}"/> under <paramref name="ui"/>, reporting to <paramref name="owner"/>.</summary>
    public static List<T> Bind<T>(Transform ui, IBoosterSlotOwner owner) where T : BoosterSlotView
    {
        var list = new List<T>();
        for (int i = 0; i < SlotCount; i++)
        {
            if (ui.Find($"{Name}/Slot{i}")?.GameObject.GetComponent<T>() is not { } slot) continue;
            slot.Owner = owner;
            list.Add(slot);
        }
        return list;
    }

    /// <summary>The i-th view shows the i-th slot; the views beyond the slots are hidden.</summary>
    public static void Show(IReadOnlyList<BoosterSlotView> views, IReadOnlyList<PreviewBoosterSlot> slots)
    {
        for (int i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!view.IsAlive()) continue;
            var on = i < slots.Count;
            if (view.GameObject.ActiveSelf != on) view.GameObject.SetActive(on);
            if (on) view.SetSlot(slots[i]);
        }
    }
}
