using System.Reflection;

namespace Vortana.Menu;

/// <summary>Calls a method by name on every component of a scene object that has one taking no argument,
/// for pages whose owner the caller does not know.</summary>
public static class SceneMessage
{
    /// <summary>Returns whether any component received it.</summary>
    public static bool Send(SceneObject target, string methodName)
    {
        bool received = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var m = c.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m == null) continue;
            received = true;
            try { m.Invoke(c, null); }
            catch (TargetInvocationException e) { Log.Error($"{c.GetType().Name}.{methodName} on '{target.Name}' failed: {e.InnerException}"); }
        }
        if (!received) Log.Warning($"{methodName} lost: '{target.Name}' has no receiver");
        return received;
    }
}
