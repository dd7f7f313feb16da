using System.Globalization;

namespace Vortana.Tests.Support;

/// <summary>Writes down each frame's touches as the game sees them: frame, phase and the fingers' distance.</summary>
internal sealed class TouchRecorder : Component
{
    public List<string> Into { get; set; } = new();

    protected internal override void Update()
    {
        var t = TouchInput.Of(GameEngine);
        if (t.touchCount != 2) return;
        var a = t.GetTouch(0);
        var b = t.GetTouch(1);
        float d = System.Numerics.Vector2.Distance(a.position, b.position);
        Into.Add(string.Create(CultureInfo.InvariantCulture, $"{Time.frameCount} {a.phase} {Math.Round(d, 1)}"));
    }
}
