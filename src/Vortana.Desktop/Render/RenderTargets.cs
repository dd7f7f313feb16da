using Color = Raylib_cs.Color;
using Raylib_cs;
using PTexture = Vortana.Engine.Gui.Texture;

namespace Vortana.Desktop.Render;

/// <summary>
/// The GPU pictures behind cameras' target textures, one per texture, published in the texture's HostImage so
/// the canvas draws them. A picture lives on while its texture does (a camera switched off keeps showing its
/// last picture); those of textures the game dropped are freed now and then.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    /// <summary>GL textures are limited in size; a larger target is drawn at this size and shown stretched.</summary>
    public const int MaxSide = 8192;
    private const int SweepEveryFrames = 300;

    private sealed class Entry
    {
        public required WeakReference<PTexture> Owner;
        public RenderTexture2D Target;
        public bool HasDepth;
    }

    private readonly List<Entry> entries = new();
    private int framesToSweep = SweepEveryFrames;

    public int Count => entries.Count;

    /// <summary>The picture for <paramref name="texture"/> at <paramref name="width"/> × <paramref name="height"/>,
    /// made (cleared to transparent) or remade when the size changed, or when <paramref name="withDepth"/> (a
    /// camera drawing straight into it) and it has no depth buffer. Default when it cannot be made.</summary>
    public RenderTexture2D For(PTexture texture, int width, int height, bool withDepth)
    {
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        Entry? entry = null;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Owner.TryGetTarget(out var t) && ReferenceEquals(t, texture)) { entry = entries[i]; break; }
        if (entry != null && entry.Target.Texture.Width == width && entry.Target.Texture.Height == height
            && (entry.HasDepth || !withDepth)) return entry.Target;

        if (entry == null)
        {
            entry = new Entry { Owner = new WeakReference<PTexture>(texture) };
            entries.Add(entry);
        }
        else Raylib.UnloadRenderTexture(entry.Target);
        var rt = withDepth ? Raylib.LoadRenderTexture(width, height) : ColourTarget.Load(width, height);
        entry.HasDepth = withDepth;
        if (rt.Id == 0)
        {
            entry.Target = default;
            texture.HostImage = null;
            return default;
        }
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        entry.Target = rt;
        texture.HostImage = rt;
        return rt;
    }

    /// <summary>Once in a while, frees the pictures of textures nobody holds any more.</summary>
    public void Sweep()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = SweepEveryFrames;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner.TryGetTarget(out _)) continue;
            if (entries[i].Target.Id != 0) Raylib.UnloadRenderTexture(entries[i].Target);
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
        {
            if (e.Owner.TryGetTarget(out var t)) t.HostImage = null;
            if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        }
        entries.Clear();
    }
}
