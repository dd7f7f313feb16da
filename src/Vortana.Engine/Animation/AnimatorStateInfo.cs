namespace Vortana.Engine.Animation;

/// <summary>A state of an animator's layer as it plays: its name, its clip's length and how far it got.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;
    public static AnimatorStateInfo None => new("", 0, 0);
}
