namespace Turnwise.Autoplay;

/// <summary>The autoplayer of every level, by the level's scene name; each call gives fresh players, one per play.</summary>
public static class LevelPlayers
{
    public static IReadOnlyList<LevelPlayer> All() =>
        [new OnePointPlayer(), new TwoPointPlayer(), new TrianglePlayer(), new CubeInstallPlayer(), new CubeRotationPlayer()];

    public static IEnumerable<string> SceneNames => All().Select(player => player.SceneName);

    public static LevelPlayer For(string sceneName) =>
        All().FirstOrDefault(player => player.SceneName == sceneName)
        ?? throw new ArgumentException($"No autoplayer knows the level '{sceneName}'.", nameof(sceneName));
}
