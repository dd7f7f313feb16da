using System.Numerics;

namespace Vortana.Tests.Support;

/// <summary>Writes down, frame by frame, what the game's code sees of the input: pointer moves, downs and
/// ups with their points, the back key, watched keys, and pauses.</summary>
internal sealed class InputRecorder : Component
{
    private Vector2 lastPosition;
    private bool lastInside;

    public List<string> Events { get; } = new();
    /// <summary>The local date and time at each pause and resume.</summary>
    public List<DateTime> PauseTimes { get; } = new();
    public string[] Keys { get; set; } = ["Space"];

    protected internal override void Awake()
    {
        var input = GameEngine.Current!.Input;
        lastPosition = input.PointerPosition;
        lastInside = input.PointerInside;
    }

    protected internal override void Update()
    {
        var input = GameEngine.Current!.Input;
        int f = Time.frameCount;
        if (!input.PointerInside && lastInside) Events.Add($"{f} out");
        else if (input.PointerInside && (!lastInside || input.PointerPosition != lastPosition))
            Events.Add($"{f} move {input.PointerPosition.X},{input.PointerPosition.Y}{(input.PointerHeld ? " held" : "")}");
        lastPosition = input.PointerPosition;
        lastInside = input.PointerInside;
        if (input.PointerPressedThisFrame) Events.Add($"{f} down {input.PointerPosition.X},{input.PointerPosition.Y}");
        if (input.PointerReleasedThisFrame) Events.Add($"{f} up {input.PointerPosition.X},{input.PointerPosition.Y}");
        if (input.BackPressed) Events.Add($"{f} back");
        foreach (var k in Keys)
        {
            if (input.GetKeyDown(k)) Events.Add($"{f} keydown {k}");
            else if (input.GetKey(k)) Events.Add($"{f} keyheld {k}");
        }
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        Events.Add($"{Time.frameCount} pause {paused}");
        PauseTimes.Add(Time.Now);
    }
}
