namespace Vortana.Tests.AR;

/// <summary>The install prompt answering as a test says, counting how often it was shown.</summary>
internal sealed class ScriptedInstallPrompt : IArInstallPrompt
{
    public Queue<bool> Answers { get; } = new();
    public int Asked;
    /// <summary>When set, the question waits: <see cref="Reply"/> answers it.</summary>
    public bool Hold;
    private Action<bool>? waiting;

    public void Ask(Action<bool> answer)
    {
        Asked++;
        if (Hold) { waiting = answer; return; }
        answer(Answers.Count > 0 ? Answers.Dequeue() : false);
    }

    /// <summary>Answers the question that waits.</summary>
    public void Reply(bool accept)
    {
        var a = waiting;
        waiting = null;
        a?.Invoke(accept);
    }
}
