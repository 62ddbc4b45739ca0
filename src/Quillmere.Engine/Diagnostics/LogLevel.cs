/*
 * Grades log lines by severity; LogCapture.Messages matches one level exactly.
 */
namespace Quillmere.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
