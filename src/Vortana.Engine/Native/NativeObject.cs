namespace Vortana.Engine.Native;

/// <summary>The game's handle of an instance that lives in the native plugin.</summary>
public sealed class NativeObject
{
    public NativeObject(string className, int id)
    {
        ClassName = className;
        Id = id;
    }

    public string ClassName { get; }
    /// <summary>The plugin's number for the instance, unique while the plugin runs.</summary>
    public int Id { get; }

    public override string ToString() => $"{ClassName}#{Id}";
}
