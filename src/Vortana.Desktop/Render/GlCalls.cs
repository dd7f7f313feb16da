using System.Runtime.InteropServices;

namespace Vortana.Desktop.Render;

/// <summary>
/// The few OpenGL calls rlgl does not offer (multisampled render buffers, waiting for the GPU), looked up in
/// the window's GL library once its context exists. <see cref="Available"/> is false where a call is missing;
/// callers then fall back to what rlgl alone can do.
/// </summary>
internal sealed unsafe class GlCalls
{
    public const int Renderbuffer = 0x8D41;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent24 = 0x81A6;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Framebuffer = 0x8D40;
    public const int ColorBufferBit = 0x4000;
    public const int MaxSamples = 0x8D57;
    public const int Nearest = 0x2600;
    public const int Texture2DMultisample = 0x9100;
    public const int Texture0 = 0x84C0;
    public const int Texture2D = 0x0DE1;
    public const int TextureSwizzleRgba = 0x8E46;
    public const int Red = 0x1903;

    private delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    private delegate* unmanaged<int, int*, void> getIntegerv;
    private delegate* unmanaged<void> finish;
    private delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private delegate* unmanaged<int, uint*, void> genTextures;
    private delegate* unmanaged<int, uint*, void> deleteTextures;
    private delegate* unmanaged<int, uint, void> bindTexture;
    private delegate* unmanaged<int, void> activeTexture;
    private delegate* unmanaged<int, int, int, int, int, byte, void> texImage2DMultisample;
    private delegate* unmanaged<int, int, int, uint, int, void> framebufferTexture2D;
    private delegate* unmanaged<int, int, int*, void> texParameteriv;

    public bool Available { get; private set; }

    /// <summary>Looks the calls up; call with the window's GL context current.</summary>
    public void Load()
    {
        if (Available) return;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var lib) && !NativeLibrary.TryLoad("libGL.so", out lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out var getProc)) return;
        var lookUp = (delegate* unmanaged<byte*, nint>)getProc;
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookUp, "glGenRenderbuffers"u8);
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find(lookUp, "glDeleteRenderbuffers"u8);
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(lookUp, "glBindRenderbuffer"u8);
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Find(lookUp, "glRenderbufferStorageMultisample"u8);
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Find(lookUp, "glFramebufferRenderbuffer"u8);
        getIntegerv = (delegate* unmanaged<int, int*, void>)Find(lookUp, "glGetIntegerv"u8);
        finish = (delegate* unmanaged<void>)Find(lookUp, "glFinish"u8);
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find(lookUp, "glBlitFramebuffer"u8);
        genTextures = (delegate* unmanaged<int, uint*, void>)Find(lookUp, "glGenTextures"u8);
        deleteTextures = (delegate* unmanaged<int, uint*, void>)Find(lookUp, "glDeleteTextures"u8);
        bindTexture = (delegate* unmanaged<int, uint, void>)Find(lookUp, "glBindTexture"u8);
        activeTexture = (delegate* unmanaged<int, void>)Find(lookUp, "glActiveTexture"u8);
        texImage2DMultisample = (delegate* unmanaged<int, int, int, int, int, byte, void>)Find(lookUp, "glTexImage2DMultisample"u8);
        framebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)Find(lookUp, "glFramebufferTexture2D"u8);
        texParameteriv = (delegate* unmanaged<int, int, int*, void>)Find(lookUp, "glTexParameteriv"u8);
        Available = texParameteriv != null && genTextures != null && deleteTextures != null && bindTexture != null && activeTexture != null
            && texImage2DMultisample != null && framebufferTexture2D != null && genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null
            && renderbufferStorageMultisample != null && framebufferRenderbuffer != null && getIntegerv != null && finish != null && blitFramebuffer != null;
    }

    // The name must end in a zero byte: u8 literals do.
    private static nint Find(delegate* unmanaged<byte*, nint> lookUp, ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name) return lookUp(p);
    }

    public uint GenRenderbuffer()
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        return id;
    }

    public void DeleteRenderbuffer(uint id) => deleteRenderbuffers(1, &id);

    /// <summary>Makes <paramref name="id"/> a multisampled buffer of <paramref name="format"/> and attaches it
    /// to the bound framebuffer at <paramref name="attachment"/>.</summary>
    public void MultisampleStorage(uint id, int samples, int format, int width, int height, int attachment)
    {
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);
    }

    /// <summary>Copies (and resolves) the colour of a rectangle of the read framebuffer into one of the same size
    /// of the draw framebuffer.</summary>
    public void BlitColour(int x0, int y0, int w, int h, int toX, int toY) =>
        blitFramebuffer(x0, y0, x0 + w, y0 + h, toX, toY, toX + w, toY + h, ColorBufferBit, Nearest);

    /// <summary>A multisampled colour texture (readable sample by sample in a shader) attached to the bound
    /// framebuffer as its colour.</summary>
    public uint MultisampleColourTexture(int samples, int width, int height)
    {
        uint id = 0;
        genTextures(1, &id);
        bindTexture(Texture2DMultisample, id);
        texImage2DMultisample(Texture2DMultisample, samples, Rgba8, width, height, 1);
        bindTexture(Texture2DMultisample, 0);
        framebufferTexture2D(Framebuffer, ColorAttachment0, Texture2DMultisample, id, 0);
        return id;
    }

    public void DeleteTexture(uint id) => deleteTextures(1, &id);

    /// <summary>Makes a one-channel texture read as that channel in all four (a premultiplied white picture
    /// kept in a quarter of the memory of its colours).</summary>
    public void ReadRedEverywhere(uint texture)
    {
        int* mask = stackalloc int[] { Red, Red, Red, Red };
        bindTexture(Texture2D, texture);
        texParameteriv(Texture2D, TextureSwizzleRgba, mask);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Binds a multisampled texture to texture unit <paramref name="unit"/> (0 unbinds it), leaving
    /// unit 0 active as rlgl expects.</summary>
    public void BindMultisample(int unit, uint id)
    {
        activeTexture(Texture0 + unit);
        bindTexture(Texture2DMultisample, id);
        activeTexture(Texture0);
    }

    public int GetInteger(int name)
    {
        int v = 0;
        getIntegerv(name, &v);
        return v;
    }

    /// <summary>Waits until the GPU has done everything asked of it (for timing passes).</summary>
    public void Finish() => finish();
}
