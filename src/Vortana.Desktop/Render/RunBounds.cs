using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>
/// The bounds of the runs of children of one big node, in the node's own space: a sphere holding the meshes of
/// each run (radius below zero: nothing to draw), and whether the run is plain — only childless objects with
/// at most a mesh renderer, nothing the collector treats apart (cameras, particles). Kept with the node's
/// change tracking and measured again only for runs that changed.
/// </summary>
internal sealed class RunBounds
{
    public Vector4[] Local = new Vector4[8];
    public bool[] Plain = new bool[8];

    public void Ensure(int runs)
    {
        if (runs <= Local.Length) return;
        int n = Local.Length;
        while (n < runs) n *= 2;
        Array.Resize(ref Local, n);
        Array.Resize(ref Plain, n);
    }

    /// <summary>Measures the run of copies <paramref name="first"/> to <paramref name="end"/> of a stack whose
    /// mesh reaches <paramref name="reach"/> from its centre at scale 1.</summary>
    public void Measure(int run, MeshStack stack, float reach, int first, int end)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var positions = stack.Positions;
        var rotations = stack.Rotations;
        var scales = stack.Scales;
        for (int i = first; i < end; i++)
        {
            float r = reach * SceneCollector.MaxScale(SceneCollector.Compose(scales[i], rotations[i], positions[i]));
            var p = positions[i];
            min = Vector3.Min(min, p - new Vector3(r));
            max = Vector3.Max(max, p + new Vector3(r));
        }
        Plain[run] = true;
        if (min.X > max.X)
        {
            Local[run] = new Vector4(0, 0, 0, -1);
            return;
        }
        var centre = (min + max) / 2;
        Local[run] = new Vector4(centre, (max - centre).Length());
    }

    public void Measure(int run, IReadOnlyList<Vortana.Engine.Core.Transform> children, int first, int end)
    {
        bool plain = true;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = first; i < end && plain; i++)
        {
            var c = children[i];
            if (c.ChildCount > 0) { plain = false; break; }
            float r = -1f;
            var comps = c.SceneObject.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                var comp = comps[k];
                if (comp is Camera || comp is ParticleEffect || comp is MeshStack) { plain = false; break; }
                if (comp is MeshRenderer mr)
                {
                    // Disabled ones too: a renderer switched on later needs no new bounds.
                    float reach = PrimitiveBounds.Radius(mr.Mesh) * SceneCollector.MaxScale(
                        SceneCollector.Compose(c.LocalScale, c.LocalRotation, c.LocalPosition));
                    r = MathF.Max(r, reach);
                }
            }
            if (r < 0) continue;
            min = Vector3.Min(min, c.LocalPosition - new Vector3(r));
            max = Vector3.Max(max, c.LocalPosition + new Vector3(r));
        }
        Plain[run] = plain;
        if (!plain || min.X > max.X)
        {
            Local[run] = new Vector4(0, 0, 0, -1);
            return;
        }
        var centre = (min + max) / 2;
        Local[run] = new Vector4(centre, (max - centre).Length());
    }
}
