/*
 * Hands a written message to Log.OnWritten's handlers, already shortened but without the time.
 */
namespace Lusoveld.Engine.Diagnostics;

public readonly record struct LogEntry(LogKind Kind, string Message);
