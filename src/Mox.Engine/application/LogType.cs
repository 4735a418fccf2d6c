/*
 * Marks which Log method wrote a line.
 */
namespace Engine;

internal enum LogType
{
    Info,
    Warning,
    Error,
    /// <summary>
    /// Also logged when a Notice listener throws.
    /// </summary>
    Exception,
}
