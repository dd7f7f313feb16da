using System.Reflection;
using Vortana.Sounds;

namespace Vortana.Scenes;

/// <summary>
/// What the game scene needs made before it is built, as load steps of its background load: each
/// language's font face, every synthesized sound, every drawn icon and the service
/// configuration. Each is made once and kept, so building the scene afterwards finds them ready.
/// </summary>
public static class GameARPreload
{
    public static void AddSteps(string scene, List<LoadStep> into)
    {
        if (scene != GameARScene.Name) return;
        var engine = GameEngine.Current!;
        var terms = Vortana.Engine.Languages.LocalizationManager.TryOf(engine);
        if (terms != null)
            foreach (var language in terms.Languages)
                into.Add(new LoadStep("font " + language, () => _ = terms.FontFor(language)));
        // Every public clip and icon, so sounds and icons added later are loaded too.
        AddProperties<AudioClip>(typeof(GameSounds), "sound", into);
        AddProperties<Sprite>(typeof(Icons), "icon", into);
        into.Add(new LoadStep("services", () => _ = Vortana.Native.ServiceConfig.Current));
    }

    private static void AddProperties<T>(Type holder, string kind, List<LoadStep> into)
    {
        foreach (var p in holder.GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (p.PropertyType != typeof(T) || p.GetIndexParameters().Length > 0) continue;
            var property = p;
            into.Add(new LoadStep($"{kind} {p.Name}", () => _ = property.GetValue(null)));
        }
    }
}
