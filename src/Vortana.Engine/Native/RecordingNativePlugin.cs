namespace Vortana.Engine.Native;

/// <summary>Passes every call to the plugin it wraps and keeps a copy of it, in order (the snapshot's
/// "native" section reads them).</summary>
public sealed class RecordingNativePlugin : INativePlugin
{
    private readonly RecentList<NativeCall> calls;

    /// <param name="keptCalls">How many of the latest calls are kept; null keeps them all.</param>
    public RecordingNativePlugin(INativePlugin inner, int? keptCalls = null)
    {
        Inner = inner;
        calls = new RecentList<NativeCall>(keptCalls);
    }

    public INativePlugin Inner { get; }
    /// <summary>Whether calls are kept; off where no snapshot is ever written (a bench), so a long run does not
    /// pile them up.</summary>
    public bool Keeps { get; init; } = true;
    public IReadOnlyList<NativeCall> Calls => calls;

    public NativeClass? FindClass(string className) => Inner.FindClass(className);

    public NativeObject Construct(string className, params object?[] args)
    {
        if (Keeps) calls.Add(new NativeCall(className, NativeCall.Constructor, (object?[])args.Clone()));
        return Inner.Construct(className, args);
    }

    public object? CallStatic(string className, string methodName, params object?[] args)
    {
        if (Keeps) calls.Add(new NativeCall(className, methodName, (object?[])args.Clone()));
        return Inner.CallStatic(className, methodName, args);
    }

    public object? Call(NativeObject target, string methodName, params object?[] args)
    {
        if (Keeps) calls.Add(new NativeCall(target.ClassName, methodName, (object?[])args.Clone(), target));
        return Inner.Call(target, methodName, args);
    }

    public void Release(NativeObject target) => Inner.Release(target);
}
