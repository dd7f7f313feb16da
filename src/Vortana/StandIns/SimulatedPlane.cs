using System.Numerics;

namespace Vortana.StandIns;

/// <summary>
/// One surface of the simulated room as the device learns it: the cells of its top that the camera has
/// swept, and the outline that grows over them once enough were seen. Room space, metres; the outline is a
/// rectangle in x and z that never reaches past the surface's inset edge.
/// </summary>
public sealed class SimulatedPlane
{
    public const float CellSize = 0.1f;
    /// <summary>Seen cells before the outline appears.</summary>
    public const int CellsToDetect = 4;
    /// <summary>How fast each edge of the outline moves towards what was seen, metres per second.</summary>
    public const float GrowSpeed = 0.4f;

    private readonly bool[] seen;
    private readonly int columns, rows;

    public SimulatedPlane(string name, float height, Vector2 min, Vector2 max)
    {
        Name = name;
        Height = height;
        Min = min;
        Max = max;
        columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        seen = new bool[columns * rows];
    }

    public string Name { get; }
    public float Height { get; }
    /// <summary>The surface's extent (x, z) inside its edge.</summary>
    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public int SeenCells { get; private set; }
    public bool IsDetected { get; private set; }
    /// <summary>The detected outline (x, z); empty until detected.</summary>
    public Vector2 OutlineMin { get; private set; }
    public Vector2 OutlineMax { get; private set; }
    private Vector2 targetMin, targetMax;

    /// <summary>The camera saw this point (x, z) of the surface; false when it lies outside the surface.</summary>
    public bool See(Vector2 p)
    {
        if (p.X < Min.X || p.Y < Min.Y || p.X > Max.X || p.Y > Max.Y) return false;
        int cx = Math.Min(columns - 1, (int)((p.X - Min.X) / CellSize));
        int cz = Math.Min(rows - 1, (int)((p.Y - Min.Y) / CellSize));
        int i = cz * columns + cx;
        if (seen[i]) return true;
        seen[i] = true;
        SeenCells++;
        var cellMin = new Vector2(Min.X + cx * CellSize, Min.Y + cz * CellSize);
        var cellMax = Vector2.Min(cellMin + new Vector2(CellSize), Max);
        if (SeenCells == 1) { targetMin = cellMin; targetMax = cellMax; }
        else { targetMin = Vector2.Min(targetMin, cellMin); targetMax = Vector2.Max(targetMax, cellMax); }
        return true;
    }

    /// <summary>Grows the outline towards the seen cells; the first outline is the middle of what was seen.</summary>
    public void Grow(float seconds)
    {
        if (!IsDetected)
        {
            if (SeenCells < CellsToDetect) return;
            IsDetected = true;
            var mid = (targetMin + targetMax) * 0.5f;
            var half = new Vector2(CellSize * 0.5f);
            OutlineMin = Vector2.Max(Min, mid - half);
            OutlineMax = Vector2.Min(Max, mid + half);
        }
        float step = GrowSpeed * seconds;
        OutlineMin = Toward(OutlineMin, targetMin, step);
        OutlineMax = Toward(OutlineMax, targetMax, step);
    }

    /// <summary>Whether (x, z) lies inside the detected outline.</summary>
    public bool Contains(Vector2 p) =>
        IsDetected && p.X >= OutlineMin.X && p.X <= OutlineMax.X && p.Y >= OutlineMin.Y && p.Y <= OutlineMax.Y;

    public void Forget()
    {
        Array.Clear(seen);
        SeenCells = 0;
        IsDetected = false;
        OutlineMin = OutlineMax = Vector2.Zero;
    }

    private static Vector2 Toward(Vector2 from, Vector2 to, float step) => new(Step(from.X, to.X, step), Step(from.Y, to.Y, step));

    private static float Step(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);
}
