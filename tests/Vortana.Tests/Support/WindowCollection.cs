namespace Vortana.Tests.Support;

/// <summary>Tests that start games in windows, each on an X server of its own: one at a time, so they do not
/// slow each other down, but beside the other tests.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
