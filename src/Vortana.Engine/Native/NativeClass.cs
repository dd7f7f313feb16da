namespace Vortana.Engine.Native;

/// <summary>A handle of a native class itself (not of an instance).</summary>
public sealed class NativeClass
{
    public NativeClass(string name) { Name = name; }

    public string Name { get; }

    public override string ToString() => Name;
}
