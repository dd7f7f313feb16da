namespace Vortana.Engine.AdSdk;

/// <summary>Why an ad did not load or show.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(string message) { Message = message; }

    public string Message { get; }
}
