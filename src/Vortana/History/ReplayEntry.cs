namespace Vortana.History;

/// <summary>A replay file of the library: its name in the replays folder and its header.</summary>
public sealed record ReplayEntry(string File, ReplayHeader Header);
