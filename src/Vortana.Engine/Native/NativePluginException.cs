namespace Vortana.Engine.Native;

/// <summary>A call the native plugin cannot serve: an unknown class or method, or arguments of the wrong
/// number or kind.</summary>
public sealed class NativePluginException : Exception
{
    public NativePluginException(string message) : base(message) { }
}
