/*
 * Opens and closes the prize detail of a stage's box. Start hides the detail and wires the button;
 * a tap closes the other details through CloseOthers and then grows its own, and HideDetail undoes
 * that from a tap elsewhere or from OnDisable. The subclass supplies CloseOthers by passing the
 * call to its window.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>A stage's prize box: a tap pops its detail up over the window's catcher; the catcher or another box closes it.</summary>
public abstract class EventPrizeBox : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonBox;
    public GameObject? mDetailObj;
#pragma warning restore CS0649

    /// <summary>
    /// The running growth, or null when none runs; HideDetail uses it to stop a half-open detail.
    /// </summary>
    private Tween? _pop;
    private bool _wired;

    /// <summary>Raises the window's catcher and closes every other detail.</summary>
    protected abstract void CloseOthers();

    protected override void Start()
    {
        if (_wired) return;
        _wired = true;
        HideDetail();
        WindowKit.OnClick(mButtonBox, OnBoxClicked);
    }

    protected override void OnDisable() => HideDetail();

    public void OnBoxClicked()
    {
        WindowKit.Sound(Snowman2021Window.ClickSound);
        // A tap on a box that is already open only clicks.
        if (WindowKit.IsShown(mDetailObj) || !mDetailObj.IsAlive()) return;
        // Runs before the detail is shown, so closing the rest cannot hide the one being opened.
        CloseOthers();
        mDetailObj!.SetActive(true);
        mDetailObj.Transform.LocalScale = Vector3.Zero;
        _pop = mDetailObj.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(mDetailObj.Transform).OnComplete(() => _pop = null);
    }

    public void HideDetail()
    {
        _pop?.Kill();
        _pop = null;
        WindowKit.Show(mDetailObj, false);
    }
}

public sealed class Snowman2021PrizeDetailElement : EventPrizeBox
{
#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public Snowman2021Window? mRoot;
#pragma warning restore CS0649

    /// <summary>
    /// Does nothing until the window's template has set mRoot.
    /// </summary>
    protected override void CloseOthers() => mRoot?.ShowBlockAndCloseDetails();
}
