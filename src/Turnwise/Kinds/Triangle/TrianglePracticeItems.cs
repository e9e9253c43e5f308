using System.Globalization;
using System.Numerics;
using LM;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.UI;
using Plinth.UI.Events;
using Turnwise.Geometry;
using Turnwise.Practice;
using Turnwise.Services;
using Turnwise.Shell;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.Triangle;

/// <summary>
/// Triangle rotation practice: one target an item, the player's triangle turned about its centre by
/// up to the rung's spread, to be covered by dragging the corners (or moving them with the keys)
/// before the rung's seconds run out. Corners snap onto a target corner from the rung's snap distance;
/// a tick or a cross shows briefly before the next target.
/// </summary>
public sealed class TrianglePracticeItems : PracticeItems
{
    /// <summary>Below this the target would barely differ from the starting triangle.</summary>
    public const float SmallestTurn = 15f;

    public const float MarkSeconds = 0.6f;
    public const float PauseSeconds = 0.4f;

    public Image[] m_Handles = [];
    public TriangleUGUI? m_Player;
    public TriangleUGUI? m_Target;
    public readonly VerdictMarks m_Marks = new(MarkSeconds, PauseSeconds);
    public Label? m_TimeText;

    /// <summary>The player's corners at the start of every item, in the item box's units.</summary>
    public Vector2[] m_StartCorners = [];

    private TriangleRung? _rung;
    private float _turn;
    private double _shownAt;
    private Vector2 _dragOffset;

    /// <summary>The rung of the target waiting to be covered; none between items and after the block.</summary>
    public TriangleRung? ShownRung => _rung;

    /// <summary>How far the target on the screen is turned from the starting triangle, in degrees.</summary>
    public float ShownTurn => _turn;

    public override IReadOnlyList<KeyBinding> Keys => [KeyBindings.Corners];

    public override void Present(int rung)
    {
        var settings = TriangleKind.PracticeRungs[rung];
        var random = new Random(Engine.Random.Range(0, int.MaxValue));
        var size = SmallestTurn + (float)random.NextDouble() * MathF.Max(0f, settings.SpreadDegrees - SmallestTurn);
        _turn = random.Next(2) == 0 ? size : -size;
        var centre = (m_StartCorners[0] + m_StartCorners[1] + m_StartCorners[2]) / 3f;
        var target = m_StartCorners.Select(corner => Turned(corner, centre, _turn)).ToArray();
        m_Target?.m_TrignleA.SetPos(Corner(target[0]), Corner(target[1]), Corner(target[2]));
        for (var i = 0; i < m_Handles.Length; i++)
            m_Handles[i].RectTransform.AnchoredPosition = m_StartCorners[i];
        ShowItem(true);
        m_Marks.Clear();
        _rung = settings;
        _shownAt = Engine.Clock.Time;
    }

    public override void Clear()
    {
        _rung = null;
        ShowItem(false);
        m_Marks.Clear();
    }

    /// <summary>A corner moved to <paramref name="local"/> (the item box's units), by a drag or the keys; it snaps onto a target corner within the rung's reach.</summary>
    public void MoveCornerTo(RectTransform handle, Vector2 local)
    {
        handle.AnchoredPosition = local;
        if (_rung is null || m_Target is null)
            return;
        foreach (var corner in CornersOf(m_Target.m_TrignleA))
        {
            if (Vector2.Distance(local, corner) > _rung.SnapDistance)
                continue;
            if (handle.AnchoredPosition != corner)
                GameSounds.Play(GameSound.Snap);
            handle.AnchoredPosition = corner;
            return;
        }
    }

    /// <summary>The end of a corner's move: a covered target is right.</summary>
    public void EndCornerMove()
    {
        if (_rung is null || m_Target is null)
            return;
        if (LC_Helper.AreTrianglesCoinciding(CornersOf(m_Target.m_TrignleA).Select(Corner).ToArray(), m_Handles.Select(h => Corner(h.RectTransform.AnchoredPosition)).ToArray(), TriangleRotation.MatchDistance))
            Finish(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var handle in m_Handles)
        {
            var listener = EventTriggerListener.Get(handle.GameObject);
            if (listener is null)
                continue;
            listener.onBeingDrag += DragBegin;
            listener.onDrag += Drag;
            listener.onEndDrag += (_, _) => EndCornerMove();
        }
        if (_rung is null)
            Clear();
    }

    protected override void OnFrame()
    {
        DrawPlayer();
        if (_rung is { } rung)
        {
            var left = rung.Seconds - (Engine.Clock.Time - _shownAt);
            if (m_TimeText is not null)
                m_TimeText.Text = Texts.Format("practice.triangle.seconds_left", Math.Max(0, (int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture));
            if (left <= 0)
                Finish(false);
        }
        else if (m_Marks.NextIsDue(Engine.Clock.Time))
        {
            m_Run?.ShowNext();
        }
    }

    private void Finish(bool right)
    {
        _rung = null;
        GameSounds.Play(right ? GameSound.TargetMatched : GameSound.Miss);
        ShowItem(false);
        m_Marks.Show(right, Engine.Clock.Time);
        m_Run?.Answered(right, (float)(Engine.Clock.Time - _shownAt));
    }

    private void DragBegin(GameObject? go, PointerEventData eventData)
    {
        if (HandleOf(go) is { } handle)
            _dragOffset = handle.AnchoredPosition - PointerInParentOf(handle, eventData.PressPosition, eventData);
    }

    private void Drag(GameObject? go, PointerEventData eventData)
    {
        if (HandleOf(go) is { } handle)
            MoveCornerTo(handle, PointerInParentOf(handle, Engine.Input.PointerPosition, eventData) + _dragOffset);
    }

    private RectTransform? HandleOf(GameObject? go) => m_Handles.FirstOrDefault(h => h.GameObject == go)?.RectTransform;

    private static Vector2 PointerInParentOf(RectTransform handle, Vector2 screenPoint, PointerEventData eventData)
    {
        if (handle.Parent is not RectTransform parent)
            return Vector2.Zero;
        ScreenPoints.TryGetLocalPoint(parent, screenPoint, eventData.PressEventCamera, out var local);
        return local;
    }

    private void DrawPlayer()
    {
        if (m_Player is null || m_Handles.Length != 3)
            return;
        var triangle = m_Player.m_TrignleA;
        triangle.SetPos(Corner(m_Handles[0].RectTransform.AnchoredPosition), Corner(m_Handles[1].RectTransform.AnchoredPosition), Corner(m_Handles[2].RectTransform.AnchoredPosition));
    }

    private void ShowItem(bool shown)
    {
        m_Target?.GameObject.SetActive(shown);
        m_Player?.GameObject.SetActive(shown);
        m_TimeText?.GameObject.SetActive(shown);
        foreach (var handle in m_Handles)
            handle.GameObject.SetActive(shown);
    }

    private static Vector2 Turned(Vector2 point, Vector2 centre, float degrees)
    {
        var turned = LC_Helper.RotationPoint(new Vector3(centre, 0f), new Vector3(point, 0f), degrees);
        return new Vector2(turned.X, turned.Y);
    }

    private static Vector2[] CornersOf(Triangle2D triangle) => [triangle.m_P1.EngineVector, triangle.m_P2.EngineVector, triangle.m_P3.EngineVector];

    private static LMVector2 Corner(Vector2 p) => new(p.X, p.Y);
}
