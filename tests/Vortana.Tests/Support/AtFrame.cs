namespace Vortana.Tests.Support;

/// <summary>Does something in the Update of one given frame (the game quitting, a signal arriving).</summary>
internal sealed class AtFrame : Component
{
    public int Frame { get; set; }
    public Action Do { get; set; } = () => { };

    protected internal override void Update()
    {
        if (Time.frameCount == Frame) Do();
    }
}
