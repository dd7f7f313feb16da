namespace Vortana.Platform;

/// <summary>The snapshot sections added by the game; the host writes them after its own.</summary>
public sealed class SnapshotRegistry
{
    private readonly List<ISnapshotSection> sections = new();
    public IReadOnlyList<ISnapshotSection> Sections => sections;

    /// <summary>Adds or replaces the section of the same name.</summary>
    public void Add(ISnapshotSection section)
    {
        sections.RemoveAll(s => s.Name == section.Name);
        sections.Add(section);
    }
}
