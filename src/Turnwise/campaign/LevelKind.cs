namespace Turnwise;

/// <summary>The five kinds of level; every level of the campaign is one of them at some tier.</summary>
public enum LevelKind
{
    OnePointRotation,
    TwoPointRotation,
    TriangleRotation,
    CubeInstall,
    CubeRotation,
}
