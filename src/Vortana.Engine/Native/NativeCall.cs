namespace Vortana.Engine.Native;

/// <summary>One call the game made of the native plugin. <see cref="MethodName"/> is "&lt;init&gt;" for making an
/// instance; <see cref="Target"/> is the instance of an instance call.</summary>
public sealed class NativeCall
{
    public const string Constructor = "<init>";

    public NativeCall(string className, string methodName, object?[] args, NativeObject? target = null)
    {
        ClassName = className;
        MethodName = methodName;
        Args = args;
        Target = target;
    }

    public string ClassName { get; }
    public string MethodName { get; }
    /// <summary>A copy of the arguments as they were sent.</summary>
    public object?[] Args { get; }
    public NativeObject? Target { get; }

    public override string ToString() => $"{ClassName}.{MethodName}({string.Join(", ", Args.Select(a => a?.ToString() ?? "null"))})";
}
