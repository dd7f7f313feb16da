namespace Vortana.Tests.Support;

/// <summary>Tests that open a window in this process: they point the process's own DISPLAY at their X server,
/// which the C library does not guard against other threads, so they run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
