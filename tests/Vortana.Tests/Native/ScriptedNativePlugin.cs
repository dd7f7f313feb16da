using Vortana.Native;

namespace Vortana.Tests.Native;

/// <summary>A native plugin whose answers the test scripts; it keeps every call, construction and release.</summary>
internal sealed class ScriptedNativePlugin : INativePlugin
{
    private int nextId = 1;

    public readonly List<NativeCall> Calls = new();
    public readonly List<NativeObject> Released = new();
    /// <summary>Answers by "class.method"; a missing one answers null. The queries answer "not granted".</summary>
    public readonly Dictionary<string, Func<object?[], object?>> Answers = new()
    {
        [NativeClassNames.Controller + ".VK_HasPermission"] = _ => false,
        [NativeClassNames.Controller + ".VK_PermissionNeedShowDialog"] = _ => false,
        [NativeClassNames.Controller + ".VK_PermissionState"] = _ => 1,
        [NativeClassNames.Controller + ".VK_HasVibration"] = _ => false,
    };
    public readonly HashSet<string> Classes = new()
    {
        NativeClassNames.Controller, NativeClassNames.PlayServiceController, NativeClassNames.NotificationManager,
        NativeClassNames.NotificationAction, NativeClassNames.ArrayList,
    };
    /// <summary>Runs before each instance call; throw from it to make the call fail.</summary>
    public Action<NativeObject, string>? BeforeInstanceCall;

    public NativeClass? FindClass(string className) => Classes.Contains(className) ? new NativeClass(className) : null;

    public NativeObject Construct(string className, params object?[] args)
    {
        Calls.Add(new NativeCall(className, NativeCall.Constructor, args));
        return new NativeObject(className, nextId++);
    }

    public object? CallStatic(string className, string methodName, params object?[] args)
    {
        Calls.Add(new NativeCall(className, methodName, args));
        return Answers.TryGetValue(className + "." + methodName, out var f) ? f(args) : null;
    }

    public object? Call(NativeObject target, string methodName, params object?[] args)
    {
        BeforeInstanceCall?.Invoke(target, methodName);
        Calls.Add(new NativeCall(target.ClassName, methodName, args, target));
        return methodName == "add" ? true : null;
    }

    public void Release(NativeObject target) => Released.Add(target);

    /// <summary>The static calls of a method, in order.</summary>
    public List<NativeCall> StaticCalls(string methodName) =>
        Calls.Where(c => c.Target == null && c.MethodName == methodName).ToList();

    /// <summary>Every call except the constructions.</summary>
    public List<NativeCall> MethodCalls() => Calls.Where(c => c.MethodName != NativeCall.Constructor).ToList();
}
