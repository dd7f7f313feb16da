namespace Vortana.Engine.Gui.Events;

/// <summary>Points handlers of a copied control at the copy: a handler that is a method of a component on the
/// original object or below it becomes the same method of the copy's counterpart. Other handlers (scene
/// controllers outside the copy, lambdas) stay as they are.</summary>
internal static class HandlerRemap
{
    public static TDelegate Remap<TDelegate>(TDelegate handler, SceneObject original, SceneObject copy) where TDelegate : Delegate
    {
        if (handler.Target is not Component c || c.IsDestroyed) return handler;
        var target = Counterpart(c, original, copy);
        if (target == null) return handler;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), target, handler.Method);
    }

    private static Component? Counterpart(Component c, SceneObject original, SceneObject copy)
    {
        var route = new List<int>();
        var t = c.SceneObject.Transform;
        while (t != original.Transform)
        {
            var parent = t.Parent;
            if (parent == null) return null;
            route.Add(t.GetSiblingIndex());
            t = parent;
        }
        var dst = copy.Transform;
        for (int i = route.Count - 1; i >= 0; i--)
        {
            if (route[i] >= dst.ChildCount) return null;
            dst = dst.GetChild(route[i]);
        }
        int index = LiveIndex(c.SceneObject, c);
        if (index < 0) return null;
        var list = dst.SceneObject.Components;
        int k = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed) continue;
            if (k++ == index) return list[i].GetType() == c.GetType() ? list[i] : null;
        }
        return null;
    }

    private static int LiveIndex(SceneObject o, Component c)
    {
        int k = 0;
        foreach (var x in o.Components)
        {
            if (x.IsDestroyed) continue;
            if (x == c) return k;
            k++;
        }
        return -1;
    }
}
