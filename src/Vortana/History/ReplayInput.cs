namespace Vortana.History;

/// <summary>One input of a recorded round, in the round's frame <see cref="Frame"/> (0 is the frame it started in).</summary>
public readonly record struct ReplayInput(int Frame, ReplayInputKind Kind);
