using System.Collections.Concurrent;
using System.Reflection;

namespace Vortana.Engine.Native;

/// <summary>
/// Carries the plugin's messages to the game: a method name and one text, for the scene object of a given
/// name. Messages may be posted from any thread; they are delivered on the main thread at the start of the
/// next frame, to every component of the object that has a method of that name taking one text (or none).
/// </summary>
public sealed class NativeMessenger : IFrameSystem
{
    private readonly ConcurrentQueue<NativeMessage> pending = new();
    private readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    private readonly GameEngine engine;

    public NativeMessenger(GameEngine engine) { this.engine = engine; }

    public int Order => -90;

    /// <summary>Queues a message for the object <paramref name="objectName"/>.</summary>
    public void Post(string objectName, string methodName, string? argument) =>
        pending.Enqueue(new NativeMessage(objectName, methodName, argument ?? ""));

    public int PendingCount => pending.Count;

    public void Tick(float deltaTime, float unscaledDeltaTime) => DeliverPending();

    /// <summary>Delivers the messages queued so far.</summary>
    public void DeliverPending()
    {
        int n = pending.Count;
        for (int i = 0; i < n && pending.TryDequeue(out var m); i++) Deliver(m);
    }

    /// <summary>Delivers one message now; false (and a warning) when nothing received it.</summary>
    public bool Deliver(NativeMessage message)
    {
        var target = engine.Scenes.FindActive(message.ObjectName);
        if (target == null)
        {
            engine.Log.Warning($"native message {message.MethodName}(\"{message.Argument}\") lost: no active object '{message.ObjectName}'");
            return false;
        }
        bool received = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), message.MethodName);
            if (m == null) continue;
            received = true;
            try { m.Invoke(c, m.GetParameters().Length == 1 ? [message.Argument] : []); }
            catch (TargetInvocationException e)
            {
                engine.Log.Error($"{c.GetType().Name}.{message.MethodName} on '{target.Name}' failed: {e.InnerException}");
            }
        }
        if (!received)
            engine.Log.Warning($"native message {message.MethodName}(\"{message.Argument}\") lost: '{message.ObjectName}' has no receiver");
        return received;
    }

    private MethodInfo? Find(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var m)) return m;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        m = type.GetMethod(name, flags, [typeof(string)]) ?? type.GetMethod(name, flags, Type.EmptyTypes);
        methods[(type, name)] = m;
        return m;
    }
}
