/*
 * Wraps the argument array of one plugin call so that each value is taken out by zero-based
 * position and checked for its kind. The constructor checks the count first, then the readers test
 * the values one at a time, and a mismatch ends in an exception built by Wrong.
 */
namespace Vortana.StandIns;

/// <summary>Reads a plugin call's arguments by position and kind, failing with a message that names the
/// call and the argument.</summary>
internal readonly struct NativeArgs
{
    private readonly object?[] args;
    private readonly string call;

    public NativeArgs(string call, object?[] args, int count)
    {
        this.call = call;
        this.args = args;
        if (args.Length != count)
            throw new NativePluginException($"{call} takes {count} argument{(count == 1 ? "" : "s")}, got {args.Length}");
    }

    public string Text(int i) => args[i] as string ?? throw Wrong(i, "a text");

    public string? TextOrNull(int i) => args[i] == null ? null : args[i] as string ?? throw Wrong(i, "a text or null");

    public int Int(int i) => args[i] is int v ? v : throw Wrong(i, "an int");

    /// <summary>
    /// Unboxing does not widen: a boxed int 5 is refused here with "must be a long, got 5 (Int32)",
    /// so the caller has to pass the exact type.
    /// </summary>
    public long Long(int i) => args[i] is long v ? v : throw Wrong(i, "a long");

    public bool Bool(int i) => args[i] is bool v ? v : throw Wrong(i, "a boolean");

    /// <summary>
    /// Both the C# type and the proxy's interface name must match; the right class with another
    /// interface name is refused.
    /// </summary>
    public T Proxy<T>(int i, string interfaceName) where T : NativeProxy =>
        args[i] is T p && p.InterfaceName == interfaceName ? p : throw Wrong(i, "an instance of " + interfaceName);

    public NativeProxy Proxy(int i, string interfaceName) =>
        args[i] is NativeProxy p && p.InterfaceName == interfaceName ? p : throw Wrong(i, "an instance of " + interfaceName);

    public NativeObject? ObjectOrNull(int i) => args[i] == null ? null : args[i] as NativeObject ?? throw Wrong(i, "an object or null");

    public NativeObject Object(int i) => args[i] as NativeObject ?? throw Wrong(i, "an object");

    private NativePluginException Wrong(int i, string expected)
    {
        // Positions count from 0 in code but from 1 in the message, so i = 0 reads "argument 1".
        var a = args[i];
        return new NativePluginException($"{call}: argument {i + 1} must be {expected}, got {(a == null ? "null" : $"{a} ({a.GetType().Name})")}");
    }
}
