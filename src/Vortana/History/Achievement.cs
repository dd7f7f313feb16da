namespace Vortana.History;

/// <summary>A local achievement: earned once its count reaches <see cref="Target"/>. Its name and description
/// are the terms <c>Ach_</c> + id and <c>Ach_</c> + id + <c>_Desc</c>.</summary>
public sealed class Achievement
{
    public Achievement(string id, long target, Func<AchievementFacts, long> count, AchievementIcon icon)
    {
        Id = id;
        Target = target;
        Count = count;
        Icon = icon;
    }

    public string Id { get; }
    public long Target { get; }
    public Func<AchievementFacts, long> Count { get; }
    public AchievementIcon Icon { get; }
    public string NameTerm => "Ach_" + Id;
    public string DescriptionTerm => "Ach_" + Id + "_Desc";

    /// <summary>How far the facts are, 0 to 1.</summary>
    public double Progress(AchievementFacts facts) => Math.Clamp((double)Count(facts) / Target, 0, 1);

    public bool IsMet(AchievementFacts facts) => Count(facts) >= Target;
}
