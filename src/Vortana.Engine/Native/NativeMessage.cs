namespace Vortana.Engine.Native;

/// <summary>A message of the plugin to the game: the receiving object's name, the method and its text.</summary>
public readonly record struct NativeMessage(string ObjectName, string MethodName, string Argument);
