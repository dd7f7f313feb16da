/*
 * Keeps a node's components, active state, scene and lifetime in step with the hierarchy, which is
 * stored in Transform. The two classes call each other: SetParent updates the scene's root list
 * and comes back here to move scenes or to report a change of active state. SetActive and
 * SetParent both end in PropagateActive, which tells the engine about the affected components from
 * the changed node downwards. Instantiate works in two passes, first cloning the tree while
 * recording source and copy pairs, then redirecting component fields through those pairs.
 */
using System.Reflection;

namespace Vortana.Engine.Core;

/// <summary>
/// A named object of a scene: an active switch, a placement node and components.
/// Created into the engine's active scene; lives until destroyed or until its scene is unloaded
/// (unless kept across scene loads).
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// Kept in the order of adding. Nothing here removes an entry, so lookups and cloning skip
    /// components that are marked destroyed.
    /// </summary>
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        GameEngine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
        if (parent != null)
        {
            // Taken before SetParent, which compares the two scenes and would otherwise start a
            // move between them.
            Scene = parent.SceneObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = GameEngine.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public GameEngine GameEngine { get; }
    /// <summary>The scene that holds this object (its root's scene).</summary>
    public Scene Scene { get; private set; }
    /// <summary>Physics layer index (0..31), for ray casts by layer mask.</summary>
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Needed because destroying an object leaves its own switch as it was.
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the object on or off; components below are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        // Read before the switch flips, to compare afterwards. Under an inactive parent both
        // readings are false, so no component is told anything.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActive(now, true);
    }

    /// <summary>
    /// The node that changed passes changedHere as true, because when it is switched off its own
    /// switch already reads false and the test would stop there. Example: A holds B, which is off,
    /// and B holds C. Switching A off or on tells A's components but stops at B, so C hears
    /// nothing.
    /// </summary>
    private void PropagateActive(bool active, bool changedHere)
    {
        // Below the node that changed, only nodes whose own switch is on follow the change.
        if (!changedHere && !activeSelf) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (active) GameEngine.OnComponentActivated(c);
            else GameEngine.OnComponentDeactivated(c);
        }
        if (!active) GameEngine.Scheduler.StopAllOn(this);
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].SceneObject.PropagateActive(active, false);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        Attach(c);
        return c;
    }

    /// <summary>
    /// Binds and lists the component before the engine hears of it, so the engine's handling can
    /// already find it on its object.
    /// </summary>
    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.Bind(this);
        components.Add(c);
        // Lets ancestors that track their children see that something below them gained a
        // component.
        Transform.Changed();
        GameEngine.OnComponentAdded(c);
    }

    /// <summary>
    /// T may be an interface as well as a component type. The earliest added match wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    /// <summary>
    /// Depth first, own components before the children's. Unless inactive ones are included, a
    /// switched-off child ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Keeps this root object (and everything under it) across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        MoveToScene(GameEngine.Scenes.PersistentScene);
    }

    internal void MoveToScene(Scene? target)
    {
        if (target == null || target == Scene) return;
        // Only roots stand in a scene's root list. A child arriving here from SetParent already
        // has its new parent, so just the Scene values change.
        if (Transform.Parent == null) { Scene.RemoveRoot(this); target.AddRoot(this); }
        SetSceneRecursive(target);
    }

    private void SetSceneRecursive(Scene s)
    {
        Scene = s;
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].SceneObject.SetSceneRecursive(s);
    }

    /// <summary>Destroys the object and everything under it: components are disabled and told, routines stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        // Read now, since ActiveInHierarchy is false once IsDestroyed is set.
        bool wasActive = ActiveInHierarchy;
        var ch = Transform.Children;
        // Backwards, because each child takes itself out of this list as it is destroyed; counting
        // upwards would skip the one that slides into the freed place.
        for (int i = ch.Count - 1; i >= 0; i--) ch[i].SceneObject.Destroy();
        GameEngine.Scheduler.StopAllOn(this);
        for (int i = 0; i < components.Count; i++) GameEngine.OnComponentDestroyed(components[i], wasActive);
        // Set before detaching, so SetParent sees inactive both before and after and reports no
        // activation, even when the old parent was switched off.
        IsDestroyed = true;
        if (Transform.Parent != null) Transform.SetParent(null, false);
        // Must come last: detaching a child has just added it to the scene's roots.
        Scene.RemoveRoot(this);
    }

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name) => GameEngine.Current?.Scenes.FindActive(name);

    /// <summary>
    /// A deep copy of <paramref name="template"/> and its children, placed under <paramref name="parent"/>.
    /// Component fields that point into the template's hierarchy are pointed at the copy's counterparts;
    /// other references (clips, curves, meshes) are shared.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        // Source to copy, for objects, transforms and components. Keys are compared by reference,
        // so an overridden Equals cannot merge two of them.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var engine = template.GameEngine;
        using (engine.BeginBuild())
        {
            // The whole tree is cloned before any field is remapped, as a field may point to a
            // node that is copied later.
            var copy = CloneTree(template, parent, map);
            foreach (var kv in map)
                if (kv.Value is Component c) RemapFields(c, map);
            return copy;
        }
    }

    private static SceneObject CloneTree(SceneObject src, Transform? parent, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src.Name, parent);
        if (parent == null) dst.Transform.SetParent(null, false);
        dst.Layer = src.Layer;
        dst.Tag = src.Tag;
        // Set directly, with no components to tell yet, and before they are attached, so the
        // engine meets them in the right active state.
        dst.activeSelf = src.activeSelf;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        for (int i = 0; i < src.components.Count; i++)
        {
            var sc = src.components[i];
            if (sc.IsDestroyed) continue;
            var cc = sc.CloneRaw();
            map[sc] = cc;
            dst.Attach(cc);
        }
        var ch = src.Transform.Children;
        // Done before the children are cloned, so spare room carries over: with 2 children and a
        // capacity of 16, the copy also gets 16.
        if (src.Transform.ChildCapacity > ch.Count) dst.Transform.ChildCapacity = src.Transform.ChildCapacity;
        for (int i = 0; i < ch.Count; i++) CloneTree(ch[i].SceneObject, dst.Transform, map);
        return dst;
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        // Goes up type by type because reflection does not return a base class's private fields
        // from the derived type. Fields declared by Component itself are left alone.
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var v = f.GetValue(c);
                if (v == null) continue;
                if (v is SceneObject or Vortana.Engine.Core.Transform or Component)
                {
                    // A reference from outside the template has no entry and stays as it is.
                    if (map.TryGetValue(v, out var nv)) f.SetValue(c, nv);
                }
                else if (v is Array arr && IsSceneRefType(arr.GetType().GetElementType()))
                {
                    // Works on a fresh array, so the template's elements stay untouched if both
                    // components hold the same one.
                    var na = (Array)arr.Clone();
                    for (int i = 0; i < na.Length; i++)
                    {
                        var e = na.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var ne)) na.SetValue(ne, i);
                    }
                    f.SetValue(c, na);
                }
            }
        }
        // This component's fields are remapped by now, though other components of the copy may
        // still be waiting. References held in lists or other objects are not followed above; a
        // component can handle them here, as Button does for its click handlers.
        c.OnCloned();
    }

    /// <summary>
    /// Judges arrays by their declared element type, so an array of an interface type is passed
    /// over, while a single field is judged by the value it holds.
    /// </summary>
    private static bool IsSceneRefType(Type? t) =>
        t != null && (t == typeof(SceneObject) || t == typeof(Vortana.Engine.Core.Transform) || typeof(Component).IsAssignableFrom(t));

    public override string ToString() => Name;
}
