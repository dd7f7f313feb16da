using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>Writes textured quads through rlgl: four corners already in window pixels, texture coordinates,
/// and a premultiplied colour (the canvas pass blends premultiplied alpha). A quad may carry one number for a
/// shader on its normal (x over y, as rlgl keeps normals unit length); the plain pass ignores it.</summary>
internal static class QuadWriter
{
    public static void Quad(uint texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        float u0, float v0, float u1, float v1, Vortana.Engine.Maths.Color color, float extra = 0)
    {
        float a = Math.Clamp(color.a, 0, 1);
        if (a <= 0.001f) return;
        byte A = (byte)(a * 255 + 0.5f);
        byte R = (byte)(Math.Clamp(color.r, 0, 1) * a * 255 + 0.5f);
        byte G = (byte)(Math.Clamp(color.g, 0, 1) * a * 255 + 0.5f);
        byte B = (byte)(Math.Clamp(color.b, 0, 1) * a * 255 + 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(extra, 1, 0);
        Rlgl.Color4ub(R, G, B, A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad over the local rectangle [x0,x1]×[y0,y1] (y up) through <paramref name="toScreen"/>, with
    /// texture coordinates u0..u1 left to right and v0 at the top edge, v1 at the bottom.</summary>
    public static void Rect(uint texture, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Vortana.Engine.Maths.Color color, float extra = 0)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Quad(texture,
            Vector2.Transform(new Vector2(x0, y1), toScreen),
            Vector2.Transform(new Vector2(x0, y0), toScreen),
            Vector2.Transform(new Vector2(x1, y0), toScreen),
            Vector2.Transform(new Vector2(x1, y1), toScreen),
            u0, v0, u1, v1, color, extra);
    }
}
