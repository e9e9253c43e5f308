namespace Plinth.Core;

/// <summary>The kind of a log message; the numbers are what log subscribers receive.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
