namespace Vortana.Tests.Support;

/// <summary>Tests that open windows: they share the process's display variable and the machine's X
/// servers, so they run one at a time and never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
