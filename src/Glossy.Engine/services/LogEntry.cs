/*
 * One immutable log line; LogBook.Write fills Frame, with 0 when no engine is running.
 */
namespace Glossy.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, long Frame);
