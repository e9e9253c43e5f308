using Plinth.Core;

namespace Turnwise;

/// <summary>
/// The engine the game's static helpers and singletons talk to. The executable sets it once at
/// start-up; each test sets a fresh one.
/// </summary>
public static class GameContext
{
    private static Engine? _engine;

    public static Engine Engine
    {
        get => _engine ?? throw new InvalidOperationException("No engine is running: set GameContext.Engine first.");
        set => _engine = value;
    }
}
