namespace Plinth.Ads;

/// <summary>
/// Reads the ad service's behaviour from the command line or the environment: "fills", "no-fill",
/// "show-fails" or "not-supported". The command-line value wins; with neither, ads fill.
/// </summary>
public static class AdServiceBehaviourChoice
{
    public const string EnvironmentVariable = "TURNWISE_ADS";

    private static readonly Dictionary<string, AdServiceBehaviour> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fills"] = AdServiceBehaviour.Fills,
        ["no-fill"] = AdServiceBehaviour.NoFill,
        ["show-fails"] = AdServiceBehaviour.ShowFails,
        ["not-supported"] = AdServiceBehaviour.NotSupported,
    };

    /// <summary>The names as they are typed, for help texts and error messages.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    public static bool TryParse(string? text, out AdServiceBehaviour behaviour) =>
        ByName.TryGetValue(text?.Trim() ?? "", out behaviour);

    /// <summary>
    /// The behaviour from <paramref name="commandLineValue"/>, else from the environment variable;
    /// null with an error text when the one given is not a known name.
    /// </summary>
    public static AdServiceBehaviour? Resolve(string? commandLineValue, Func<string, string?> environmentVariable, out string? error)
    {
        error = null;
        var (text, source) = string.IsNullOrEmpty(commandLineValue)
            ? (environmentVariable(EnvironmentVariable), EnvironmentVariable)
            : (commandLineValue, "--ads");
        if (string.IsNullOrEmpty(text))
            return AdServiceBehaviour.Fills;
        if (TryParse(text, out var behaviour))
            return behaviour;
        error = $"{source} expects one of {string.Join(", ", Names)}; got '{text}'";
        return null;
    }
}
