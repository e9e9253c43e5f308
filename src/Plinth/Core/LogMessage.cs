namespace Plinth.Core;

/// <summary>One message of the engine log as subscribers receive it.</summary>
public readonly record struct LogMessage(string Message, string StackTrace, LogType Type);
