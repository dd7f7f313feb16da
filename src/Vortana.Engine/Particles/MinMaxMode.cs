namespace Vortana.Engine.Particles;

/// <summary>How a <see cref="MinMaxFloat"/> or <see cref="MinMaxColor"/> gives its value.</summary>
public enum MinMaxMode { Constant, RandomBetweenTwoConstants }
