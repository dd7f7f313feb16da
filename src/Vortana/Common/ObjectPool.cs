using System.Numerics;

namespace Vortana.Common;

/// <summary>
/// First-in first-out pool of copies of one template. Copies are made when the pool is created; an empty
/// pool makes a new copy rather than fail, so it only grows. Lent copies are not tracked.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>What the pool copies.</summary>
    public SceneObject? prefab;
    /// <summary>Parent of every idle copy.</summary>
    private SceneObject? poolRoot;
    /// <summary>Copies made when the pool is created.</summary>
    public int initailSize = 20;
    private readonly Queue<SceneObject> m_pool = new();

    /// <summary>Idle copies waiting in the pool.</summary>
    public int IdleCount => m_pool.Count;
    /// <summary>Copies made so far, the first fill included.</summary>
    public int CreatedCount { get; private set; }
    public SceneObject? PoolRoot => poolRoot;

    private SceneObject Prefab => prefab ?? throw new InvalidOperationException($"the pool on '{Name}' has no template");

    protected override void Awake()
    {
        poolRoot = new SceneObject("Pool_" + Prefab.Name);
        for (int i = 0; i < initailSize; i++)
        {
            var copy = Make();
            m_pool.Enqueue(copy);
            copy.SetActive(false);
            copy.Transform.SetParent(poolRoot.Transform, true);
        }
    }

    private SceneObject Make()
    {
        CreatedCount++;
        // Room for every copy to come back at once, made with the copy rather than when a burst returns.
        m_pool.EnsureCapacity(CreatedCount);
        if (poolRoot != null && poolRoot.Transform.ChildCapacity < CreatedCount)
            poolRoot.Transform.ChildCapacity = Math.Max(CreatedCount, 2 * poolRoot.Transform.ChildCapacity);
        return SceneObject.Instantiate(Prefab);
    }

    /// <summary>Lends a copy, placed at the world <paramref name="position"/> and <paramref name="rotation"/>
    /// and switched on (an idle copy stays under the pool's root until the borrower moves it).</summary>
    public SceneObject ReUse(Vector3 position, Quaternion rotation)
    {
        if (m_pool.Count == 0)
        {
            var fresh = Make();
            fresh.Transform.Position = position;
            fresh.Transform.Rotation = rotation;
            return fresh;
        }
        var o = m_pool.Dequeue();
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.SetActive(true);
        return o;
    }

    /// <summary>Takes a copy back: queued last, switched off, placed under the pool's root.</summary>
    public void Recovery(SceneObject recovery)
    {
        m_pool.Enqueue(recovery);
        recovery.SetActive(false);
        recovery.Transform.SetParent(poolRoot!.Transform, true);
    }
}
