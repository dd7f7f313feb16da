/*
 * Severity of a log line; LogLine.LevelName maps it to text.
 */
namespace Vortana.Platform;

public enum LogLevel { Info, Warning, Error }
