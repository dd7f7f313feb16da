using System.Numerics;
using Vortana.Common;

namespace Vortana.Round;

/// <summary>Builds the round's answers to a released piece on the round's page.</summary>
public static class FeedbackBuilder
{
    private static readonly Color PerfectGold = Color.FromHex("#FFD166");
    private static readonly Color FailFlash = Color.FromHex("#FF3355");

    /// <summary>The round's answers to a released piece, above the tower's top and under the score: the
    /// perfect word with its streak, the hold cue, and the edge flash of a failure over the whole page.</summary>
    public static OutcomeFeedback Build(Transform page, SceneObject holdHint)
    {
        var node = Ui.Node(page, "Feedback");
        node.GetComponent<RectTransform>()!.Stretch();
        var feedback = node.AddComponent<OutcomeFeedback>();

        var flash = Ui.Image(node.Transform, "EdgeFlash", SoftPictures.EdgeFrame(120), FailFlash);
        flash.Fill();
        flash.RaycastTarget = false;
        feedback.edgeFlash = flash;

        var word = ScreenStyle.InkOutlined(ScreenStyle.Shadowed(ScreenStyle.Term(node.Transform, "PerfectWord", "Perfect!", 104, PerfectGold, bold: true), 6), 5);
        word.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 330), new Vector2(900, 130));
        feedback.perfectWord = word;

        var streak = ScreenStyle.InkOutlined(ScreenStyle.Shadowed(Ui.Label(node.Transform, "PerfectStreak", "", 72, Color.white), 5), 4);
        streak.Bold = true;
        streak.WordWrap = false;
        streak.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 235), new Vector2(400, 100));
        feedback.streakText = streak;

        var cue = ScreenStyle.InkOutlined(ScreenStyle.Shadowed(ScreenStyle.Term(node.Transform, "HoldLonger", "Hold longer", 72, ScreenStyle.Cream, bold: true), 5), 4);
        cue.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 240), new Vector2(900, 110));
        feedback.holdCue = cue;
        // The cue stands where the round's hold hint does; the hint gives way while the cue shows.
        holdHint.AddComponent<GivesWayTo>().other = cue;
        return feedback;
    }
}
