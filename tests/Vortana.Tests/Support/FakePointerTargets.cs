using System.Numerics;

namespace Vortana.Tests.Support;

/// <summary>Named controls at fixed points that become clickable from a given frame on, and an optional
/// free point of the play area: what a screen would report to a script driver.</summary>
internal sealed class FakePointerTargets(GameEngine engine) : IPointerTargets
{
    private readonly List<(string Name, Vector2 Point, int FromFrame)> controls = new();

    public Vector2? PlayArea { get; set; } = new Vector2(270, 700);

    public FakePointerTargets Add(string name, Vector2 point, int fromFrame = 0)
    {
        controls.Add((name, point, fromFrame));
        return this;
    }

    public bool TryGetClickPoint(string name, out Vector2 point, out string reason)
    {
        foreach (var c in controls)
        {
            if (c.Name != name) continue;
            if (engine.Clock.FrameCount < c.FromFrame) break;
            point = c.Point;
            reason = "";
            return true;
        }
        point = default;
        reason = $"'{name}' is not active";
        return false;
    }

    public bool TryGetPlayAreaPoint(out Vector2 point)
    {
        point = PlayArea ?? default;
        return PlayArea != null;
    }

    public void GetActiveClickableNames(List<string> into)
    {
        foreach (var c in controls)
            if (engine.Clock.FrameCount >= c.FromFrame) into.Add(c.Name);
    }
}
