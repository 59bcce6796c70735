using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;

namespace Cubefall.InGame;

public sealed partial class ItemCollectWindow
{
    /// <summary>
    /// Icons built when the window opens (with the level's start, before its first frame ends): a full 9 × 9
    /// board's worth, more than one combination collects.
    /// </summary>
    public const int IconsAhead = 81;

    private Transform? _idleIcons;
    private readonly Stack<CollectFlyer> _idle = new(IconsAhead);
    private int _iconsBuilt;

    /// <summary>Icons waiting for a flight.</summary>
    public int IdleIconCount => _idle.Count;
    /// <summary>Icons built so far, idle or flying.</summary>
    public int IconsBuilt => _iconsBuilt;

    private void AwakeIcons()
    {
        var holder = GameObject.CreateWith<RectTransform>("idleIcons", Transform);
        holder.SetActive(false);
        _idleIcons = holder.Transform;
        while (_iconsBuilt < IconsAhead) _idle.Push(BuildIcon());
        // The layers they fly in have room for all of them, so the first volley grows neither layer's child list.
        mContent_1?.EnsureChildCapacity(IconsAhead);
        mContent_2?.EnsureChildCapacity(IconsAhead);
    }

    // An icon as a flight needs it: a 76 × 76 image that takes no taps, with its flyer; shown by TakeIcon.
    private CollectFlyer BuildIcon()
    {
        var go = Ui.Image("CollectIcon").Size(76, 76).RaycastTarget(false).Build(_idleIcons);
        go.SetActive(false);
        _iconsBuilt++;
        var flyer = go.AddComponent<CollectFlyer>();
        flyer.Icon = go.GetComponent<Image>();
        return flyer;
    }

    /// <summary>An icon showing <paramref name="sprite"/>, the last child of <paramref name="parent"/>, upright at its full size.</summary>
    private CollectFlyer TakeIcon(Transform parent, Sprite? sprite)
    {
        CollectFlyer? icon = null;
        while (icon == null && _idle.TryPop(out var next))
            if (next.IsAlive() && next.GameObject.IsAlive()) icon = next;
        icon ??= BuildIcon();
        var go = icon.GameObject;
        if (icon.Icon != null) icon.Icon.Sprite = sprite;
        var t = go.Transform;
        t.SetParent(parent);
        t.LocalScale = Vector3.One;
        t.LocalRotationZ = 0;
        go.SetActive(true);
        return icon;
    }

    /// <summary>A landed or dropped icon waits for the next flight, stopped.</summary>
    internal void ReturnIcon(CollectFlyer icon)
    {
        if (!icon.IsAlive() || !icon.GameObject.IsAlive()) return;
        var go = icon.GameObject;
        icon.Halt();
        Tween.Kill(go.Transform);
        go.SetActive(false);
        if (!_idleIcons.IsAlive())
        {
            Destroy(go);
            return;
        }
        go.Transform.SetParent(_idleIcons);
        _idle.Push(icon);
    }

    // Icons in the air go back to wait; anything else on the layer goes.
    private void ClearLayer(Transform? layer)
    {
        if (!layer.IsAlive()) return;
        for (int i = layer!.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i).GameObject;
            if (child.GetComponent<CollectFlyer>() is { } icon) ReturnIcon(icon);
            else DestroyImmediate(child);
        }
    }

    /// <summary>The items handed in for one goal during a frame, in hand-in order.</summary>
    private sealed class Volley
    {
        public CollectFlight[] Flights = new CollectFlight[16];
        public Vector3[] At = new Vector3[16];
        public int Count;

        public void Add(CollectFlight flight, Vector3 at)
        {
            if (Count == Flights.Length)
            {
                var flights = new CollectFlight[Count * 2];
                var places = new Vector3[Count * 2];
                Array.Copy(Flights, flights, Count);
                Array.Copy(At, places, Count);
                Flights = flights;
                At = places;
            }
            Flights[Count] = flight;
            At[Count] = at;
            Count++;
        }

        public void Clear() => Count = 0;

        // Lowest first; stable, so items on one row keep their hand-in order. A volley is a few dozen items at most.
        public void SortLowestFirst()
        {
            for (int i = 1; i < Count; i++)
            {
                var flight = Flights[i];
                var at = At[i];
                int j = i - 1;
                while (j >= 0 && At[j].Y > at.Y)
                {
                    Flights[j + 1] = Flights[j];
                    At[j + 1] = At[j];
                    j--;
                }
                Flights[j + 1] = flight;
                At[j + 1] = at;
            }
        }
    }
}
