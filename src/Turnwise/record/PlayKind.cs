using System.Text.Json.Serialization;

namespace Turnwise;

/// <summary>The kinds of level; a play's skill figures and the meaning of its best time depend on it. The names are the record file's and never change.</summary>
public enum PlayKind
{
    [JsonStringEnumMemberName("one_point")]
    OnePoint,
    [JsonStringEnumMemberName("two_point")]
    TwoPoint,
    [JsonStringEnumMemberName("triangle")]
    Triangle,
    [JsonStringEnumMemberName("cube_rotation")]
    CubeRotation,
    [JsonStringEnumMemberName("cube_install")]
    CubeInstall,
}
