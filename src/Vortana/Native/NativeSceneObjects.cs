namespace Vortana.Native;

/// <summary>The game scene's objects of the phone's services: the plugin's callback object (named
/// <see cref="VK_APICallback.ObjectName"/>), the game-service controller and the analytics holder.</summary>
public static class NativeSceneObjects
{
    public static void Build()
    {
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        new SceneObject("GameServiceController").AddComponent<GameServiceController>();
        new SceneObject("FirebaseAnalticsController").AddComponent<FirebaseAnalticsController>();
    }
}
