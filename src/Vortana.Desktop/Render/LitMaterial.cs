/*
 * Loads the mesh shader into a copy of raylib's default material and keeps the uniform locations
 * that both setters write through. Load must run first, once the window's GL context exists;
 * SetCamera then goes once per camera and SetSurface before each draw whose look changes, since
 * uniforms keep their value until overwritten. Material hands out a struct copy that refers to the
 * same shader, so values set here also reach draws made with a copy fetched earlier.
 */
using System.Numerics;
using Raylib_cs;
using Color = Vortana.Engine.Maths.Color;

namespace Vortana.Desktop.Render;

/// <summary>The mesh shader and the raylib material that carries it, with its uniform locations.</summary>
public sealed class LitMaterial : IDisposable
{
    private Material material;
    /// <summary>
    /// A location of -1 means the compiled shader has no active uniform of that name; setting it
    /// then does nothing.
    /// </summary>
    private int locBand, locColor, locEmission, locUnlit, locSky, locEquator, locGround, locViewDir, locEyePos, locOrtho;
    private bool loaded;

    public Material Material => material;

    public void Load()
    {
        // A second load would replace the handles and leave the first shader on the GPU with
        // nothing to free it.
        if (loaded) return;
        var shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        locColor = Raylib.GetShaderLocation(shader, "uColor");
        locBand = Raylib.GetShaderLocation(shader, "uBand");
        locEmission = Raylib.GetShaderLocation(shader, "uEmission");
        locUnlit = Raylib.GetShaderLocation(shader, "uUnlit");
        locSky = Raylib.GetShaderLocation(shader, "uSky");
        locEquator = Raylib.GetShaderLocation(shader, "uEquator");
        locGround = Raylib.GetShaderLocation(shader, "uGround");
        locViewDir = Raylib.GetShaderLocation(shader, "uViewDir");
        locEyePos = Raylib.GetShaderLocation(shader, "uEyePos");
        locOrtho = Raylib.GetShaderLocation(shader, "uOrtho");
        loaded = true;
    }

    /// <summary>Values shared by everything one camera draws.</summary>
    public void SetCamera(AmbientLight ambient, Vector3 eyePosition, Vector3 forward, bool orthographic)
    {
        var s = material.Shader;
        Raylib.SetShaderValue(s, locSky, Rgb(ambient.Sky), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locEquator, Rgb(ambient.Equator), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locGround, Rgb(ambient.Ground), ShaderUniformDataType.Vec3);
        // The shader takes the direction from the scene back to the eye, so a camera looking along
        // (0, 0, 1) sends (0, 0, -1).
        Raylib.SetShaderValue(s, locViewDir, -forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locEyePos, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, locOrtho, orthographic ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <param name="band">Shades the round side of a disc (cylinders only).</param>
    public void SetSurface(Color color, float emission, bool unlit, bool band)
    {
        var s = material.Shader;
        Raylib.SetShaderValue(s, locBand, band ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, locColor, color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, locEmission, emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, locUnlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Drops alpha, as the ambient uniforms are three floats wide.
    /// </summary>
    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        if (!loaded) return;
        // Unloading the material also unloads its shader.
        Raylib.UnloadMaterial(material);
        // Makes a repeated Dispose do nothing and lets Load build the material again.
        loaded = false;
    }
}
