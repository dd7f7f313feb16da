/*
 * Writes the AR state as one JSON object from three sources: the framework service, the engine's
 * shared AR values and the current manager. Without a live manager its flags come out false, its
 * scales 0 and the parent null, so the set of keys stays the same.
 */
using System.Text.Json;
using Vortana.Platform;

namespace Vortana.AR;

/// <summary>AR mode in the headless snapshot, under "ar": the framework's session state, the mode's flags,
/// the world's scale and where the world hangs.</summary>
public sealed class ArSnapshotSection : ISnapshotSection
{
    public string Name => "ar";

    public void Write(Utf8JsonWriter w)
    {
        var engine = Engine.Current!;
        var shared = ArShared.Of(engine);
        var m = ARManager.Instance;
        // A destroyed manager counts as none; each m! below relies on this check coming first.
        bool live = m != null && !m.IsDestroyed;
        // Opened without a property name, so the writer must already stand where a value may go.
        w.WriteStartObject();
        w.WriteString("sessionState", (engine.GetService<IArFramework>()?.State ?? ARSessionState.None).ToString());
        w.WriteBoolean("isSupportAR", shared.isSupportAR);
        w.WriteBoolean("isARCoreInstallRequire", shared.isARCoreInstallRequire);
        w.WriteBoolean("isARMode", live && m!.isARMode);
        w.WriteBoolean("isCanReset", live && m!.isCanReset);
        w.WriteNumber("ARScaleFix", Math.Round(shared.ARScaleFix, 5));
        w.WriteBoolean("found", shared.found);
        w.WriteBoolean("canFind", shared.canFind);
        var marker = live ? m!.aRPlaceOnPlane?.MarkObject : null;
        w.WriteBoolean("markerVisible", marker != null && marker.ActiveInHierarchy);
        // Only X is written; 0 also stands for a missing object.
        w.WriteNumber("hitParentScale", live && m!.HitParent != null ? Math.Round(m.HitParent.LocalScale.X, 5) : 0);
        w.WriteNumber("palentScale", live && m!.palent != null ? Math.Round(m.palent.LocalScale.X, 5) : 0);
        // Null covers no live manager, no palent, or a palent without a parent.
        if (live && m!.palent?.Parent is { } parent) w.WriteString("palentParent", parent.Name);
        else w.WriteNull("palentParent");
        w.WriteEndObject();
    }
}
