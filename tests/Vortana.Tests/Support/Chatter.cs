namespace Vortana.Tests.Support;

/// <summary>Game code that leaves traces of what it saw: a stored frame counter, random rolls and the local
/// date at each press.</summary>
internal sealed class Chatter : Component
{
    protected internal override void Update()
    {
        Prefs.SetInt("frames", Time.frameCount);
        var input = GameEngine.Current!.Input;
        if (input.PointerPressedThisFrame)
            Log.Info($"down at {Time.Now:yyyy-MM-ddTHH:mm:ss.fff} roll {GameRandom.Range(0, 1000000)}");
        if (Time.frameCount % 20 == 0) Prefs.SetString("roll", GameRandom.Range(0, 1000000).ToString());
    }
}
