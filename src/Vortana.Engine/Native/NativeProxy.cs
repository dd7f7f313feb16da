namespace Vortana.Engine.Native;

/// <summary>
/// An object of the game that stands in for one of the plugin's callback interfaces: the plugin calls its
/// methods by name. It may do so on a thread of its own.
/// </summary>
public abstract class NativeProxy
{
    protected NativeProxy(string interfaceName) { InterfaceName = interfaceName; }

    /// <summary>The full name of the plugin's interface this object implements.</summary>
    public string InterfaceName { get; }

    /// <summary>Runs the method <paramref name="methodName"/> of the interface; an unknown name fails
    /// with a <see cref="NativePluginException"/>.</summary>
    public abstract object? Invoke(string methodName, params object?[] args);

    public override string ToString() => InterfaceName;
}
