/*
 * Moves its own object up each frame and destroys it when the timer drops below zero; Show only
 * writes the child label and doesn't restart the timer.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>A message that rises 100 units a second and goes after two seconds.</summary>
public sealed class RisingToast : Behaviour
{
    public const float RiseSpeed = 100f;

    /// <summary>
    /// Falls by 0.5 a second, so 1 lasts two seconds, or about 200 units of rise.
    /// </summary>
    private float _timer = 1f;

    public void Show(string text)
    {
        var label = Transform.Find("Text")?.GameObject.GetComponent<Text>();
        if (label != null) label.Value = text;
    }

    protected override void Update()
    {
        Transform.LocalPosition += new Vector3(0, RiseSpeed * Time.DeltaTime, 0);
        _timer -= 0.5f * Time.DeltaTime;
        if (_timer < 0) Destroy(GameObject);
    }
}
