using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>
/// Turns a camera into GL matrices. The engine is left-handed with Y up and cameras looking along +Z;
/// GL's eye space is right-handed and looks along −Z, so the view flips Z. Models stay in engine space.
/// Matrices here are System.Numerics (row vectors); transpose them before handing them to raylib.
/// </summary>
public static class CameraMath
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The camera's viewport (0..1, origin bottom left) in whole pixels of a target; empty when nothing shows.</summary>
    public static PixelRect Viewport(RectF rect, int targetWidth, int targetHeight)
    {
        if (targetWidth <= 0 || targetHeight <= 0) return default;
        float x0 = Math.Clamp(rect.X, 0f, 1f), x1 = Math.Clamp(rect.XMax, 0f, 1f);
        float y0 = Math.Clamp(rect.Y, 0f, 1f), y1 = Math.Clamp(rect.YMax, 0f, 1f);
        if (!(x1 > x0) || !(y1 > y0)) return default;
        int px0 = (int)MathF.Round(x0 * targetWidth), px1 = (int)MathF.Round(x1 * targetWidth);
        int py0 = (int)MathF.Round(y0 * targetHeight), py1 = (int)MathF.Round(y1 * targetHeight);
        return new PixelRect(px0, py0, px1 - px0, py1 - py0);
    }

    /// <summary>World (engine space) to GL eye space: the inverse of the camera's rotation and position, then Z flipped.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var inverseRotation = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));
        return Matrix4x4.CreateTranslation(-position) * inverseRotation * FlipZ;
    }

    /// <summary>GL's clip space (depth −1..1) for a camera's lens at an aspect of width over height.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect) =>
        camera.Orthographic
            ? Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
            : Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        SaneDepth(ref near, ref far, 0f);
        float h = MathF.Max(1e-5f, MathF.Abs(halfHeight));
        float w = h * MathF.Max(1e-5f, aspect);
        var m = new Matrix4x4
        {
            M11 = 1f / w,
            M22 = 1f / h,
            M33 = -2f / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
        return m;
    }

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        SaneDepth(ref near, ref far, 1e-3f);
        float fov = Math.Clamp(fieldOfViewDegrees, 0.1f, 179f) * MathUtil.Deg2Rad;
        float f = 1f / MathF.Tan(fov * 0.5f);
        var m = new Matrix4x4
        {
            M11 = f / MathF.Max(1e-5f, aspect),
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    private static void SaneDepth(ref float near, ref float far, float minNear)
    {
        if (!(near >= minNear)) near = minNear;
        if (!(far > near + 1e-3f)) far = near + 1e-3f;
    }
}
