using System.Numerics;
using Plinth.Core;
using Plinth.UI;
using Turnwise.Kinds.Mirror;
using Turnwise.Look;
using Turnwise.Practice;
using Turnwise.Text;

namespace Turnwise.Kinds.Triangle;

/// <summary>Triangle rotation practice in the practice screen's item box: the hint and the seconds left above, the target and the player's triangle under them.</summary>
public static class TrianglePracticeScene
{
    /// <summary>The level's triangle, larger: the item box has no knob to leave room for.</summary>
    public const float ShapeScale = 1.6f;

    // Item box units from its centre.
    public static readonly Vector2 TriangleCentre = new(0f, -40f);
    public static readonly Vector2 HintCentre = new(0f, 560f);
    public static readonly Vector2 TimeCentre = new(0f, 470f);

    public static PracticeItems Build(UiNode area)
    {
        var items = area.GameObject.AddComponent<TrianglePracticeItems>();
        area.Child("Hint").Size(960f, 80f).At(HintCentre.X, HintCentre.Y).Label(Texts.Get("practice.triangle.hint"), Theme.SmallSize, Theme.TextDim);
        items.m_TimeText = area.Child("TimeLeft").Size(600f, 70f).At(TimeCentre.X, TimeCentre.Y).Label("", Theme.BodySize, Theme.Highlight).Get<Label>();
        var corners = TriangleRotationScene.Shape.Select(d => TriangleCentre + d * ShapeScale).ToArray();
        items.m_StartCorners = corners;
        var lmCorners = corners.Select(c => new LM.LMVector2(c.X, c.Y)).ToArray();
        items.m_Target = TriangleRotationScene.TriangleWidget(area, "Target", lmCorners, Theme.Highlight, 0.22f, 6f);
        items.m_Player = TriangleRotationScene.TriangleWidget(area, "PlayerTriangle", lmCorners, Theme.Accent, 0.6f, 4f);
        items.m_Handles = corners.Select((c, i) => TriangleRotationScene.Handle(area, "Handle" + (i + 1), c)).ToArray();
        foreach (var (handle, i) in items.m_Handles.Select((handle, i) => (handle, i)))
            TriangleRotationScene.CornerKeys(handle, Key.D1 + i, local => items.MoveCornerTo(handle.RectTransform, local), items.EndCornerMove);
        var marks = area.Child("Marks").Size(0f, 0f).At(TriangleCentre.X, TriangleCentre.Y);
        items.m_Marks.Tick = MirrorScene.Tick(marks).GameObject;
        items.m_Marks.Cross = MirrorScene.Cross(marks).GameObject;
        return items;
    }
}
