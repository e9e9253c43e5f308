using System.Numerics;
using Plinth.UI;
using Turnwise.Campaign;
using Turnwise.Kinds.Mirror;
using Turnwise.Levels.Cube;
using Turnwise.Look;
using Turnwise.Practice;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.CubeRotation;

/// <summary>
/// Cube rotation practice in the practice screen's item box: the player's cube at the top, the target
/// cube under it with its angles or its hint and the time left, and the X, Y and Z sliders below.
/// </summary>
public static class CubeRotationPracticeScene
{
    private const float TargetCubeSize = 130f;

    // Item box units from its centre.
    public static readonly Vector2 CubeCentre = new(0f, 330f);
    public static readonly Vector3 TargetCubeCentre = new(-330f, -20f, 0f);
    private const float TargetTextX = 180f;
    private const float TimeTextY = -110f;
    /// <summary>
    /// Both cubes are seen from above and to one side: face on, a turn about the line of sight or a
    /// half turn can leave the picture as it was, and a picture-only target must be told by its picture.
    /// </summary>
    public static readonly Vector3 View = new(-25f, 35f, 0f);

    private static readonly float[] SliderRows = [-250f, -360f, -470f];

    public static PracticeItems Build(UiNode area)
    {
        var items = area.GameObject.AddComponent<CubeRotationPracticeItems>();
        var play = area.Child("CubeArea").Size(0f, 0f).At(CubeCentre.X, CubeCentre.Y);
        var cubes = CubeRotationScene.Cubes(play, area, TargetCubeCentre, TargetCubeSize, View);
        items.m_Cubes = cubes;
        items.m_Marks.Tick = MirrorScene.Tick(play).GameObject;
        items.m_Marks.Cross = MirrorScene.Cross(play).GameObject;

        items.m_TargetAngle = area.Child("TargetAngle").Size(640f, 90f).At(TargetTextX, TargetCubeCentre.Y)
            .Label("", Theme.BodySize, Theme.Highlight).Get<Label>();
        items.m_TargetHint = area.Child("TargetHint").Size(640f, 90f).At(TargetTextX, TargetCubeCentre.Y)
            .Label(Texts.Get("level.cube_rotation.target_picture"), Theme.BodySize, Theme.Highlight).GameObject;
        items.m_TimeText = area.Child("TimeLeft").Size(640f, 70f).At(TargetTextX, TimeTextY)
            .Label("", Theme.SmallSize, Theme.TextDim).Get<Label>();

        var controls = area.Child("Controls").Stretch();
        items.m_Controls = controls.GameObject;
        var whole = new SliderRange(0f, 359f, 1f);
        (items.m_SliderX, items.m_AngleX) = CubeScenePieces.AngleSliderRow(controls, "SliderX", SliderRows[0], whole);
        (items.m_SliderY, items.m_AngleY) = CubeScenePieces.AngleSliderRow(controls, "SliderY", SliderRows[1], whole);
        (items.m_SliderZ, items.m_AngleZ) = CubeScenePieces.AngleSliderRow(controls, "SliderZ", SliderRows[2], whole);
        // The keyboard's first stop: the sliders are what an item is answered with.
        items.m_SliderX.FocusFirst = true;
        return items;
    }
}
