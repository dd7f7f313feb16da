/*
 * Writes one JSON object describing AR mode, with Name giving the section its key. The flags come
 * from ArShared, which is created here if nothing has used it yet, and the rest from ARManager and
 * the AR framework service. Every key is written on each call, with false, 0, null or the None
 * state standing in for whatever is absent.
 */
using System.Text.Json;

namespace Vortana.AR;

/// <summary>AR mode in the headless snapshot, under "ar": the framework's session state, the mode's flags,
/// the world's scale and where the world hangs.</summary>
public sealed class ArSnapshotSection : ISnapshotSection
{
    public string Name => "ar";

    public void Write(Utf8JsonWriter writer)
    {
        var engine = GameEngine.Current!;
        var shared = ArShared.Of(engine);
        var m = ARManager.Instance;
        // A destroyed manager counts as absent; the m! uses below rely on this test having ruled
        // out null.
        bool live = m != null && !m.IsDestroyed;
        writer.WriteStartObject();
        writer.WriteString("sessionState", (engine.GetService<IArFramework>()?.State ?? ARSessionState.None).ToString());
        writer.WriteBoolean("isSupportAR", shared.isSupportAR);
        writer.WriteBoolean("isARCoreInstallRequire", shared.isARCoreInstallRequire);
        writer.WriteBoolean("isARMode", live && m!.isARMode);
        writer.WriteBoolean("isCanReset", live && m!.isCanReset);
        writer.WriteNumber("ARScaleFix", Math.Round(shared.ARScaleFix, 5));
        writer.WriteBoolean("found", shared.found);
        writer.WriteBoolean("canFind", shared.canFind);
        var marker = live ? m!.aRPlaceOnPlane?.MarkObject : null;
        writer.WriteBoolean("markerVisible", marker != null && marker.ActiveInHierarchy);
        // Only the X scale is written, rounded so that 0.123456 becomes 0.12346.
        writer.WriteNumber("hitParentScale", live && m!.HitParent != null ? Math.Round(m.HitParent.LocalScale.X, 5) : 0);
        writer.WriteNumber("palentScale", live && m!.palent != null ? Math.Round(m.palent.LocalScale.X, 5) : 0);
        if (live && m!.palent?.Parent is { } parent) writer.WriteString("palentParent", parent.Name);
        else writer.WriteNull("palentParent");
        writer.WriteEndObject();
    }
}
