namespace Turnwise;

/// <summary>The kinds of level; a play's skill figures and the meaning of its best time depend on it.</summary>
public enum PlayKind
{
    OnePoint,
    TwoPoint,
    Triangle,
    CubeRotation,
    CubeInstall,
}
