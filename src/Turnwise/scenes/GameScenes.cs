using Plinth.Core;

namespace Turnwise;

/// <summary>Every scene of the game by name, and the one the application opens first.</summary>
public static class GameScenes
{
    public const string First = "startup";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(StartupScene.Name, StartupScene.Build);
        scenes.Register(HomeScene.Name, HomeScene.Build);
        scenes.Register(SettingsScene.Name, SettingsScene.Build);
        scenes.Register(GalleryScene.Name, GalleryScene.Build);
        scenes.Register(OnePointRotationScene.Name, OnePointRotationScene.Build);
        scenes.Register(TwoPointRotationScene.Name, TwoPointRotationScene.Build);
        scenes.Register(TriangleRotationScene.Name, TriangleRotationScene.Build);
        scenes.Register(CubeInstallScene.Name, CubeInstallScene.Build);
        scenes.Register(CubeRotationScene.Name, CubeRotationScene.Build);
        scenes.Register(StatisticsScene.Name, StatisticsScene.Build);
    }
}
