namespace Plinth.Core;

/// <summary>
/// One running engine: it owns the loaded scenes, the clock, random numbers, input, the log and the
/// other services. The desktop executable makes one; every test makes its own.
/// </summary>
public sealed partial class Engine
{
    public Engine(IRandomSource? random = null)
    {
        Random = random ?? new SeededRandom();
    }

    public Log Log { get; } = new();

    public IRandomSource Random { get; }
}
