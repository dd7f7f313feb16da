using System.Reflection;

namespace Vortana.Engine.Core;

/// <summary>Which per-frame calls a kind of component has work in (it overrides them); worked out once per type
/// and engine, so components that do nothing per frame are never visited.</summary>
internal sealed class ComponentPhases
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Dictionary<Type, (bool Update, bool Late)> known = new();

    public (bool Update, bool Late) Of(Component c)
    {
        var type = c.GetType();
        if (known.TryGetValue(type, out var phases)) return phases;
        phases = (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
        known[type] = phases;
        return phases;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, Own, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
