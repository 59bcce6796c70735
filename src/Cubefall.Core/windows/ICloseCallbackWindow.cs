namespace Cubefall.Core.Windows;

/// <summary>A window that runs an action once when it closes; whoever opens it hands the action over.</summary>
public interface ICloseCallbackWindow
{
    void SetCloseCallback(Action? action);
}
