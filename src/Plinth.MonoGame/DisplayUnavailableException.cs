namespace Plinth.MonoGame;

/// <summary>No display can show the game's window; the message says why in one line.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException()
    {
    }

    public DisplayUnavailableException(string message) : base(message)
    {
    }

    public DisplayUnavailableException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
