
namespace Vortana.Tests.AR;

/// <summary>The install prompt answering as a test says, counting how often it was shown.</summary>
internal sealed class ScriptedInstallPrompt : IArInstallPrompt
{
    public Queue<bool> Answers { get; } = new();
    public int Asked;

    public void Ask(Action<bool> answer)
    {
        Asked++;
        answer(Answers.Count > 0 ? Answers.Dequeue() : false);
    }
}
