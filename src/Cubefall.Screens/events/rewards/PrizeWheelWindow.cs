using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// What the two prize wheels share: the table that turns toward the drawn sector frame by frame, the close action,
/// and the back key that waits until the close button is back after a spin.
/// </summary>
public abstract class PrizeWheelWindow : BaseWindow, ICloseCallbackWindow
{
    public const float MinTopSpeed = 600f, MaxTopSpeed = 800f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mUI;
    public Transform? mTable;
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    private readonly WheelSpin _spin = new();
    private int _sector;
    protected Action? CloseAction;

    public WheelSpinState State => _spin.State;
    public float TotalRotation => _spin.TotalRotation;
    public int ResultSector => _sector;
    public bool IsSpinning => _spin.IsSpinning;
    public bool CloseShown => WindowKit.IsShown(mButtonClose);

    public void SetCloseCallback(Action? action) => CloseAction = action;

    public abstract void Close();

    public void OnBackKey()
    {
        if (CloseShown) Close();
    }

    /// <summary>Sets the table turning at a drawn top speed, to rest at <paramref name="restAngle"/>.</summary>
    protected void TurnTo(int sector, float restAngle)
    {
        _sector = sector;
        _spin.Start(Services.Random.Range(MinTopSpeed, MaxTopSpeed), restAngle);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the spin; the prize is granted on the frame the wheel comes to rest.</summary>
    public void Step(float dt)
    {
        if (!_spin.IsSpinning) return;
        var (_, stopped) = _spin.Step(dt);
        if (mTable.IsAlive()) mTable!.LocalRotationZ = -_spin.TotalRotation;
        if (stopped) GrantResult();
    }

    protected abstract void GrantResult();
}
