/*
 * Grades log messages; in HeadlessHost an Error also fails the step unless expected.
 */
namespace Engine;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
