namespace Vortana.Tests.EndToEnd;

/// <summary>The whole game by a gamepad alone.</summary>
public sealed class GamepadJourneyTests() : InputJourneyTests(pad: true);
