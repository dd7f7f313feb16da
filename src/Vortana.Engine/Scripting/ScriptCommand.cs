namespace Vortana.Engine.Scripting;

/// <summary>One parsed line of a script.</summary>
/// <param name="Line">The line number in the script file, from 1.</param>
/// <param name="Seconds">The time argument of wait, away (hold is parsed into press, wait and release).</param>
/// <param name="Count">The frame count of frames; for pad: 1 down, 0 up, 2 connect, 3 disconnect; for stick: 0 left, 1 right.</param>
/// <param name="Text">The control name of click and await, the key name of key, keydown and keyup, the text of type, the
/// button of pad, the file of dump and screenshot.</param>
/// <param name="X">The first number of tap (x), pinch (pixels), turn (yaw degrees) and stick (x).</param>
/// <param name="Y">The second number of tap (y), turn (pitch degrees) and stick (y).</param>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line, double Seconds = 0, int Count = 0, string Text = "", double X = 0, double Y = 0);
