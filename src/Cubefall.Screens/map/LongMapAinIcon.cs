using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>The gentle float of the current-level marker's pin over its level point.</summary>
public sealed class LongMapAinIcon : Behaviour
{
    /// <summary>
    /// The pin's rest height over its point: its tip dips into the top of the node, so the pin stays short of the
    /// next point's number.
    /// </summary>
    public const float RestY = 62f;

    public Transform? mAinIcon;
    /// <summary>The light under the marker's level point, behind the map's islands: it goes where the marker goes.</summary>
    public Transform? mHalo;

    private float _phase;

    protected override void Awake() => _phase = RandomGen.Range(0f, 5f);

    protected override void OnEnable() => mHalo?.GameObject.SetActive(true);

    protected override void OnDisable()
    {
        if (mHalo.IsAlive()) mHalo!.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (mHalo.IsAlive()) (mHalo!.LocalPosition, mHalo.LocalScale) = (Transform.LocalPosition, Transform.LocalScale);
        _phase += Time.DeltaTime;
        if (mAinIcon.IsAlive()) mAinIcon!.LocalPosition = new Vector3(0, RestY + 6 * MathF.Sin(4 * _phase), 0);
    }
}
