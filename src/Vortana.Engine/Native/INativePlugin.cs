namespace Vortana.Engine.Native;

/// <summary>
/// The phone's native plugin, reached by class name, method name and an ordered argument list.
/// Arguments and results use the plugin's own value kinds: <see cref="string"/> (or null), <see cref="int"/>,
/// <see cref="long"/>, <see cref="bool"/>, <see cref="NativeObject"/> handles and <see cref="NativeProxy"/>
/// stand-ins for the plugin's callback interfaces. The plugin answers the game later by messages to named
/// scene objects (<see cref="NativeMessenger"/>). An unknown class or method fails with a
/// <see cref="NativePluginException"/>.
/// </summary>
public interface INativePlugin
{
    /// <summary>A handle of the class itself, or null when the plugin has no class of that name.</summary>
    NativeClass? FindClass(string className);

    /// <summary>Makes a new instance of a class with the constructor that takes <paramref name="args"/>.</summary>
    NativeObject Construct(string className, params object?[] args);

    /// <summary>Calls a static method of a class; the result is null for a method without one.</summary>
    object? CallStatic(string className, string methodName, params object?[] args);

    /// <summary>Calls a method of an instance made by <see cref="Construct"/>.</summary>
    object? Call(NativeObject target, string methodName, params object?[] args);

    /// <summary>Gives the game's handle of an instance back; the handle is not used again.</summary>
    void Release(NativeObject target);
}
