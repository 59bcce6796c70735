using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Launchers;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>A rocket box: the lamps on its front show the hits it still takes, one lit lamp a hit.</summary>
public sealed class RocketBoxElement : SimpleElement, ILaunchPoint
{
    public const int Stages = 3;
    private const float LampUnits = 0.11f, LampGap = 0.13f, LampY = -0.28f;

    /// <summary>One object a remaining hit: entry i shows when the box takes i + 1 more.</summary>
    public readonly List<GameObject> mObject_List = new();

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < Stages; i++)
        {
            var stage = new GameObject("count_" + (i + 1), mSpriteGroup);
            for (int k = 0; k <= i; k++)
                ElementParts.Sprite(stage.Transform, "lamp", LauncherArt.Fuse, LampUnits, 1, (k - i / 2f) * LampGap, LampY);
            stage.SetActive(false);
            mObject_List.Add(stage);
        }
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        for (int i = 0; i < mObject_List.Count; i++) ElementParts.Show(mObject_List[i], i + 1 == mData.count);
    }

    /// <summary>Where the opened box's launcher stands: the box's middle.</summary>
    public Vector3 GetLaunchPoint()
    {
        var p = Transform.LocalPosition + mSpriteGroup.LocalPosition + mObject_List[0].Transform.LocalPosition;
        return new Vector3(p.X, p.Y, 0);
    }
}
