namespace Cubefall.Platform;

/// <summary>
/// The app's native layer, reached by static method name. Commands answer nothing; queries answer
/// text or an integer.
/// </summary>
public interface INativeLayer
{
    void CallStatic(string method, params object[] args);
    string CallStaticString(string method);
    int CallStaticInt(string method);
}
