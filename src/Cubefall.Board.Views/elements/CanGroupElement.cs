/*
 * Shows the cans of a cangroup element from mData.count, the number left. Awake builds the four
 * renderers and gives them animators; RefreshParts then turns renderers on or off to match the
 * count, and the position getters read the same list.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The can group: a tray of four cans, one leaving with each hit, the last one standing first.</summary>
public sealed class CanGroupElement : PartsElement
{
    public const int Cans = 4;
    public const string IdleState = "annimation_0";
    private static readonly Vector2[] Spots = { new(42, 52), new(114, 52), new(42, 118), new(114, 118) };

    public List<SpriteRenderer> mGroup_NoColor = new();
    /// <summary>
    /// Runs parallel to mGroup_NoColor: index i in both lists is the same can, and RefreshParts
    /// relies on that.
    /// </summary>
    private readonly List<Animator> _animators = new();

    protected override string Body => "elem_cangroup_base";
    protected override int Picture => ElementArt.Two;

    protected override void Awake()
    {
        base.Awake();
        mGroup_NoColor = AddParts("can", 2, Cans, i => "elem_can_" + i, i => Spots[i], 64);
        _animators.Clear();
        foreach (var can in mGroup_NoColor) _animators.Add(can.GameObject.AddComponent<Animator>());
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        for (int i = 0; i < mGroup_NoColor.Count; i++)
        {
            // Cans go from the highest index down: a count of 3 hides can 3 and keeps 0 to 2.
            bool on = i < mData.count;
            // Skipping cans already in the right state keeps a refresh from restarting their idle
            // animation.
            if (on == mGroup_NoColor[i].GameObject.ActiveSelf) continue;
            ElementParts.Show(mGroup_NoColor[i], on);
            if (on) _animators[i].Play(IdleState, 0, 0);
        }
    }

    /// <summary>Where can <paramref name="index"/> stands; zero outside the tray.</summary>
    public Vector3 GetCanPosition(int index) => PositionOf(mGroup_NoColor, index);

    public override Vector3 GetPartPosition(int index) => GetCanPosition(index);
}
