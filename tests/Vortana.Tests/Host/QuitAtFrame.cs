using Vortana.Platform;

namespace Vortana.Tests.Host;

/// <summary>The game asks to quit in the given frame.</summary>
internal sealed class QuitAtFrame : Component
{
    public int Frame { get; set; }

    protected internal override void Update()
    {
        if (Time.frameCount == Frame) Application.Quit();
    }
}
