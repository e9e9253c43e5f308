using LM;
using System.Numerics;
using Plinth.UI;
using Turnwise.Kinds.Mirror;
using Turnwise.Levels.Cube;
using Turnwise.Look;
using Turnwise.Practice;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.CubeInstall;

/// <summary>Cube assembly practice in the practice screen's item box: the task line and the seconds left above, the drawing and its one piece below.</summary>
public static class CubeInstallPracticeScene
{
    // Item box units from its centre.
    public static readonly Vector2 DrawingCentre = new(0f, -20f);
    public static readonly Vector2 DrawingAngles = new(-25f, 35f);
    public static readonly Vector2 MarkCentre = new(0f, -20f);

    public static PracticeItems Build(UiNode area)
    {
        var items = area.GameObject.AddComponent<CubeInstallPracticeItems>();
        area.Child("Task").Size(960f, 70f).At(0f, 610f).Label(Texts.Get("practice.cube_install.task"), Theme.BodySize, Theme.Text);
        items.m_TimeText = area.Child("TimeLeft").Size(960f, 70f).At(0f, 540f).Label("", Theme.BodySize, Theme.Highlight).Get<Label>();
        var gameNode = area.Child("GameNode").Size(0f, 0f).At(DrawingCentre.X, DrawingCentre.Y);
        var corners = CubeInstallScene.DrawingCorners(new Vector3(DrawingAngles, 0f));
        var drawing = CubeScenePieces.CubeWidget(gameNode, "CubeTarget", draggable: false, showBorder: true, alpha: 1f);
        var cube = CubeScenePieces.CubeWidget(gameNode, "Cube", draggable: true, showBorder: true, alpha: 1f);
        var flat = corners.Select(c => new LMVector2(c.X, c.Y)).ToArray();
        drawing.SetCorners(flat);
        cube.SetCorners(flat);
        CubeInstallScene.Fix(drawing, corners);
        CubeInstallScene.Fix(cube, corners);
        foreach (var piece in cube.m_TriangleList)
            CubeInstallScene.PieceKeys(cube, piece);
        var marks = area.Child("Marks").Size(300f, 300f).At(MarkCentre.X, MarkCentre.Y);
        items.m_Marks.Tick = MirrorScene.Tick(marks).GameObject;
        items.m_Marks.Cross = MirrorScene.Cross(marks).GameObject;
        items.m_Drawing = drawing;
        items.m_Cube = cube;
        return items;
    }
}
