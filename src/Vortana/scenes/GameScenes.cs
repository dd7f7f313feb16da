using Vortana.Platform;

namespace Vortana.Scenes;

/// <summary>The application's scenes: registers their builders (the composition root boots them).</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(TestScene.Name, TestScene.Build);
        engine.Scenes.Register(GameARScene.Name, GameARScene.Build);
        engine.Scenes.Register(UiSampleScene.Name, UiSampleScene.Build);
        engine.Scenes.Register(RenderTargetScene.Name, RenderTargetScene.Build);
    }
}
