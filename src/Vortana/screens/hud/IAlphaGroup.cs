namespace Vortana.Screens;

/// <summary>A group alpha over a set of visuals.</summary>
public interface IAlphaGroup
{
    float alpha { get; set; }
}
