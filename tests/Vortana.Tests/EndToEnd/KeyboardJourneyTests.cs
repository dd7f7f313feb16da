namespace Vortana.Tests.EndToEnd;

/// <summary>The whole game by the keyboard alone.</summary>
public sealed class KeyboardJourneyTests() : InputJourneyTests(pad: false);
