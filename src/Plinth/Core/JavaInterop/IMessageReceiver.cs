namespace Plinth.Core;

/// <summary>A component that takes text messages sent to its object by name from outside the game (the Java side).</summary>
public interface IMessageReceiver
{
    /// <summary>Handles <paramref name="methodName"/>; false when it is not one of its own.</summary>
    bool Receive(string methodName, string message);
}
