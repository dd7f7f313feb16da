namespace Vortana.Engine.Scripting;

/// <summary>One parsed line of a script.</summary>
/// <param name="Line">The line number in the script file, from 1.</param>
/// <param name="Seconds">The time argument of wait, away (hold is parsed into press, wait and release).</param>
/// <param name="Count">The frame count of frames.</param>
/// <param name="Text">The control name of click and await, the key name of key, the file of dump and screenshot.</param>
/// <param name="X">The first number of tap (x), pinch (pixels) and turn (yaw degrees).</param>
/// <param name="Y">The second number of tap (y) and turn (pitch degrees).</param>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line, double Seconds = 0, int Count = 0, string Text = "", double X = 0, double Y = 0);
