namespace Vortana.Desktop.Render;

/// <summary>The passes the window host draws after the 3D view.</summary>
public static class DrawPasses
{
    private static readonly List<IDrawPass> passes = new();
    public static IReadOnlyList<IDrawPass> All => passes;
    public static void Add(IDrawPass pass) { if (!passes.Contains(pass)) passes.Add(pass); }
}
