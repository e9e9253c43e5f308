namespace Turnwise.Autoplay;

/// <summary>The autoplayer of every level, by the level's scene name.</summary>
public static class LevelPlayers
{
    public static IReadOnlyList<string> SceneNames { get; } = ["one_point_rotation"];

    public static LevelPlayer For(string sceneName) => sceneName switch
    {
        "one_point_rotation" => new OnePointPlayer(),
        _ => throw new ArgumentException($"No autoplayer knows the level '{sceneName}'.", nameof(sceneName)),
    };
}
