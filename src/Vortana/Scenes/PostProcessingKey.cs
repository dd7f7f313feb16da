namespace Vortana.Scenes;

/// <summary>Switches the post-processing of its object's camera with a key, to compare both pictures.</summary>
public sealed class PostProcessingKey : Component
{
    public string Key { get; set; } = "P";

    protected override void Update()
    {
        if (!GameEngine.Input.GetKeyDown(Key)) return;
        var cam = GetComponent<Camera>();
        if (cam != null) cam.PostProcessing = !cam.PostProcessing;
    }
}
