using System.Text.Json;

namespace Vortana.Engine.Languages;

/// <summary>The "language" entry of the headless snapshot: the current language's name.</summary>
internal sealed class LanguageSnapshotSection(LocalizationManager manager) : ISnapshotSection
{
    public string Name => "language";
    public void Write(Utf8JsonWriter writer) => writer.WriteStringValue(manager.CurrentLanguage);
}
