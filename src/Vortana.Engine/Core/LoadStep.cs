namespace Vortana.Engine.Core;

/// <summary>A piece of real work a scene needs before it is built (a sound synthesized, a catalogue read,
/// a font's atlas made), done in the background load of that scene.</summary>
public sealed record LoadStep(string Name, Action Run);
