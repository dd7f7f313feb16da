using System.Collections;

namespace Vortana.Round;

/// <summary>The steps of a turn as a reusable routine: wait for the press, grow, release, and either hand
/// the piece to the judging step or, after a rejected hold, wait for the shrink and start over.</summary>
internal sealed class TurnRoutine : IEnumerator
{
    private enum Step { Begin, WaitPress, Grow, Rejected, Done }

    private readonly GameController game;
    private Step step;

    public TurnRoutine(GameController game) { this.game = game; }

    public object? Current => null;

    public void Restart() => step = Step.Begin;

    public bool MoveNext()
    {
        while (true)
        {
            switch (step)
            {
                case Step.Begin:
                    game.TurnBegin();
                    step = Step.WaitPress;
                    continue;
                case Step.WaitPress:
                    if (game.QuitRequested) { step = Step.Done; return false; }
                    // A press during a hammer strike waits until the struck piece has slid away.
                    if (!Inputer.isHold || game.IsStriking) return true;
                    game.TurnSpawn();
                    step = Step.Grow;
                    continue;
                case Step.Grow:
                    if (game.QuitRequested) { game.TurnAbandon(); step = Step.Done; return false; }
                    if (game.TurnGrow()) return true;
                    if (game.TurnRelease())
                    {
                        step = Step.Rejected;
                        return true;
                    }
                    game.TurnFinish();
                    step = Step.Done;
                    return false;
                case Step.Rejected:
                    if (!game.TurnRejectDone) return true;
                    step = Step.Begin;
                    continue;
                default:
                    return false;
            }
        }
    }

    public void Reset() => Restart();
}
