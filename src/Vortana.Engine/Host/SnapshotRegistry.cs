namespace Vortana.Engine.Host;

/// <summary>The snapshot sections added by the game; the host writes them after its own.</summary>
public sealed class SnapshotRegistry
{
    private readonly List<ISnapshotSection> sections = new();
    public IReadOnlyList<ISnapshotSection> Sections => sections;

    /// <summary>Adds or replaces the section of the same name. The host's own names (see
    /// <see cref="SnapshotWriter.HostNames"/>) are refused, as a snapshot with a key twice is not JSON one can trust.</summary>
    public void Add(ISnapshotSection section)
    {
        for (int i = 0; i < SnapshotWriter.HostNames.Count; i++)
            if (SnapshotWriter.HostNames[i] == section.Name)
                throw new ArgumentException($"'{section.Name}' is a snapshot field of the host; choose another section name", nameof(section));
        sections.RemoveAll(s => s.Name == section.Name);
        sections.Add(section);
    }
}
