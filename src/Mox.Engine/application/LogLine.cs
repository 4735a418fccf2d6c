namespace Engine;

/// <summary>One entry of the log. Only an exception has a stack trace; for the others it is empty.</summary>
internal readonly record struct LogLine(LogType Type, string Message, string StackTrace = "");
