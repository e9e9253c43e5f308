using System.Numerics;
using LM;
using Plinth.Core;
using Plinth.Spatial;
using Plinth.Tweening;
using Plinth.UI.Events;
using Turnwise.Geometry;
using Turnwise.Kinds.CubeInstall;
using Turnwise.Record;
using Turnwise.Services;
using Turnwise.Settings;

namespace Turnwise.Ui;

/// <summary>
/// A cube drawn as twelve triangle widgets, two per face, from eight corners A..H in the plane of
/// the triangles' parent. The triangles keep their shape; their own local position is how far they
/// have been moved from home, so they double as the pieces of a puzzle: scattered, dragged, snapped
/// home when dropped near it, or all sent home at once.
/// </summary>
public sealed class CubeUGUI : Component
{
    private const float SnapDistance = 30f;
    private const float SnapMoveSeconds = 0.1f;
    private const float SnapPopScale = 1.2f;
    private const float SnapPopSeconds = 0.2f;
    private const float ShortestFlight = 0.5f;
    private const float LongestFlight = 1.5f;
    private const float ScatterHalfWidth = 200f;
    private const float ScatterHalfHeight = 500f;
    private const int SnapVibrateMilliseconds = 10;

    public bool m_ShowBorder;
    public bool m_ShowTriangle;

    public LMVector2 m_PA;
    public LMVector2 m_PB;
    public LMVector2 m_PC;
    public LMVector2 m_PD;
    public LMVector2 m_PE;
    public LMVector2 m_PF;
    public LMVector2 m_PG;
    public LMVector2 m_PH;

    // The corners again under their second names: the same values, so they can never differ.
    internal LMVector2 _PA => m_PA;
    internal LMVector2 _PB => m_PB;
    internal LMVector2 _PC => m_PC;
    internal LMVector2 _PD => m_PD;
    internal LMVector2 _PE => m_PE;
    internal LMVector2 _PF => m_PF;
    internal LMVector2 _PG => m_PG;
    internal LMVector2 _PH => m_PH;

    public TriangleUGUI? m_TriangleA;
    public TriangleUGUI? m_TriangleA1;
    public TriangleUGUI? m_TriangleB;
    public TriangleUGUI? m_TriangleB1;
    public TriangleUGUI? m_TriangleC;
    public TriangleUGUI? m_TriangleC1;
    public TriangleUGUI? m_TriangleD;
    public TriangleUGUI? m_TriangleD1;
    public TriangleUGUI? m_TriangleE;
    public TriangleUGUI? m_TriangleE1;
    public TriangleUGUI? m_TriangleF;
    public TriangleUGUI? m_TriangleF1;

    private Vector2 _Drag_Offset;

    // A snap's pop, with the scale it shrinks back to: a pop cut short still leaves that scale.
    private readonly Dictionary<TriangleUGUI, (Tween Tween, Vector3 Scale)> _pops = [];

    /// <summary>The piece being dragged now, if any.</summary>
    public TriangleUGUI? DraggedPiece { get; private set; }

    /// <summary>The twelve triangle slots in the order of the cube's triangle table (top, back, right, left, front, bottom).</summary>
    internal CubeTriangleSlots TrianglesInTableOrder => new(this);

    /// <summary>A new list on every read: the triangles in table order, absent ones left out.</summary>
    public List<TriangleUGUI> m_TriangleList
    {
        get
        {
            var slots = TrianglesInTableOrder;
            var present = new List<TriangleUGUI>(slots.Count);
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i] is { } triangle)
                    present.Add(triangle);
            }
            return present;
        }
    }

    /// <summary>The corners A..H in order.</summary>
    public IReadOnlyList<LMVector2> Corners => [m_PA, m_PB, m_PC, m_PD, m_PE, m_PF, m_PG, m_PH];

    public void SetPA(LMVector2 _p) => m_PA = _p;

    public void SetPB(LMVector2 _p) => m_PB = _p;

    public void SetPC(LMVector2 _p) => m_PC = _p;

    public void SetPD(LMVector2 _p) => m_PD = _p;

    public void SetPE(LMVector2 _p) => m_PE = _p;

    public void SetPF(LMVector2 _p) => m_PF = _p;

    public void SetPG(LMVector2 _p) => m_PG = _p;

    public void SetPH(LMVector2 _p) => m_PH = _p;

    /// <summary>Sets the corners A..H from eight points in that order.</summary>
    public void SetCorners(IReadOnlyList<LMVector2> points)
    {
        SetPA(points[0]);
        SetPB(points[1]);
        SetPC(points[2]);
        SetPD(points[3]);
        SetPE(points[4]);
        SetPF(points[5]);
        SetPG(points[6]);
        SetPH(points[7]);
    }

    public void SetAlpha(float value)
    {
        var triangles = TrianglesInTableOrder;
        for (var i = 0; i < triangles.Count; i++)
        {
            if (triangles[i] is { } triangle)
                triangle.m_Alpha = value;
        }
    }

    /// <summary>
    /// The grip is taken where the pointer went down, not where it is once it has moved far enough
    /// to count as a drag, so the piece stays under the finger instead of trailing behind it.
    /// </summary>
    public void OnBeingDrag(TriangleUGUI go, PointerEventData eventData)
    {
        DraggedPiece = go;
        _Drag_Offset = PlanePosition(go) - PointerInParent(go, eventData.PressPosition, eventData);
    }

    /// <summary>The triangle follows the pointer, keeping the grip it was taken with.</summary>
    public void OnDrag(TriangleUGUI go, PointerEventData eventData) =>
        go.Transform.LocalPosition = new Vector3(PointerInParent(go, Engine.Input.PointerPosition, eventData) + _Drag_Offset, 0f);

    public void OnEndDrag(TriangleUGUI go, PointerEventData eventData) => DropPiece(go);

    /// <summary>A piece taken by the keys, as a drag takes it.</summary>
    public void TakePiece(TriangleUGUI go) => DraggedPiece = go;

    /// <summary>A piece moved by the keys to <paramref name="local"/>, in its parent's units.</summary>
    public void MovePieceTo(TriangleUGUI go, Vector2 local) => go.Transform.LocalPosition = new Vector3(local, 0f);

    /// <summary>The end of a piece's move, by a drag or the keys: near its home it snaps there.</summary>
    public void DropPiece(TriangleUGUI go)
    {
        if (DraggedPiece == go)
            DraggedPiece = null;
        var wasInPlace = go.m_InRightPos;
        _CheckInRightPos(go);
        PlayRecorder.Current<CubeInstallPlay>()?.PieceDropped(wasInPlace, go.m_InRightPos);
    }

    /// <summary>A triangle dropped within 30 units of home glides home with a small pop and counts as in place.</summary>
    public void _CheckInRightPos(TriangleUGUI? _target)
    {
        if (_target is null || PlanePosition(_target).Length() > SnapDistance)
            return;
        var transform = _target.Transform;
        var tweens = Engine.Tweens;
        tweens.MoveLocalTo(transform, Vector3.Zero, SnapMoveSeconds);
        var scale = EndPop(_target) ?? transform.LocalScale;
        transform.LocalScale = Motion.Grown(scale, scale * SnapPopScale);
        var pop = tweens.ScaleLocalTo(transform, scale, SnapPopSeconds).SetEase(Ease.InBack);
        _pops[_target] = (pop, scale);
        pop.OnComplete(() => _pops.Remove(_target));
        _target.m_InRightPos = true;
        NativeMethodManager.Instance.Vibrate(SnapVibrateMilliseconds);
        GameSounds.Play(GameSound.Snap);
    }

    /// <summary>Every triangle glides home; none is marked as in place by it.</summary>
    public void Revert()
    {
        foreach (var triangle in m_TriangleList)
            FlyTo(triangle, Vector2.Zero);
    }

    /// <summary>
    /// Scatters the triangles: with no places, each to a random offset from home; with one place per
    /// triangle, each place takes one triangle at random, its centre landing on the place. Any other
    /// number of places moves nothing.
    /// </summary>
    public void Boom(List<Transform>? _BoomPosList)
    {
        var triangles = m_TriangleList;
        if (_BoomPosList is null)
        {
            var random = Engine.Random;
            foreach (var triangle in triangles)
            {
                var x = random.Range(-ScatterHalfWidth, ScatterHalfWidth);
                var y = random.Range(-ScatterHalfHeight, ScatterHalfHeight);
                Scatter(triangle, new Vector2(x, y));
            }
            return;
        }
        LC_Helper.ShuffleList(triangles);
        if (triangles.Count == 0 || triangles.Count != _BoomPosList.Count)
            return;
        for (var i = 0; i < triangles.Count; i++)
        {
            var triangle = triangles[i];
            var place = triangle.Transform.Parent?.InverseTransformPoint(_BoomPosList[i].Position) ?? _BoomPosList[i].Position;
            Scatter(triangle, new Vector2(place.X, place.Y) - triangle.m_TrignleA.m_Center);
        }
    }

    /// <summary>One piece flies <paramref name="offset"/> from home and counts as out of place.</summary>
    public void ScatterPiece(TriangleUGUI piece, Vector2 offset) => Scatter(piece, offset);

    /// <summary>One piece is at home at once, in place, with no move or pop running.</summary>
    public void PutHome(TriangleUGUI piece)
    {
        EndPop(piece);
        Engine.Tweens.KillAll(piece.GameObject);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.m_InRightPos = true;
    }

    protected override void OnStart()
    {
        foreach (var triangle in m_TriangleList)
            triangle.Init(OnBeingDrag, OnEndDrag, OnDrag);
    }

    /// <summary>The triangles take the look flags and the shape of the current corners.</summary>
    protected override void OnFrame()
    {
        ReadOnlySpan<LMVector2> corners = [m_PA, m_PB, m_PC, m_PD, m_PE, m_PF, m_PG, m_PH];
        var triangles = TrianglesInTableOrder;
        for (var i = 0; i < triangles.Count; i++)
        {
            if (triangles[i] is not { } triangle)
                continue;
            triangle.m_Show = m_ShowTriangle;
            triangle.m_DrawLine = m_ShowBorder;
            var (first, second, third) = CubeTriangles.Corners[i];
            triangle.m_TrignleA.SetPos(corners[first], corners[second], corners[third]);
        }
    }

    private void Scatter(TriangleUGUI triangle, Vector2 offset)
    {
        FlyTo(triangle, offset);
        triangle.m_InRightPos = false;
    }

    /// <summary>Stops a running pop and puts the piece back to the scale it was popping back to; that scale, or none when no pop ran.</summary>
    private Vector3? EndPop(TriangleUGUI piece)
    {
        if (!_pops.Remove(piece, out var pop))
            return null;
        pop.Tween.Kill();
        piece.Transform.LocalScale = pop.Scale;
        return pop.Scale;
    }

    private void FlyTo(TriangleUGUI triangle, Vector2 offset)
    {
        EndPop(triangle);
        Engine.Tweens.KillAll(triangle.GameObject);
        var seconds = Engine.Random.Range(ShortestFlight, LongestFlight);
        Engine.Tweens.MoveLocalTo(triangle.Transform, new Vector3(offset, 0f), Motion.Decorative(seconds));
    }

    private static Vector2 PlanePosition(TriangleUGUI triangle)
    {
        var position = triangle.Transform.LocalPosition;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>A screen point in the triangle's parent rectangle, through the camera of what the pointer is over; (0, 0) if it cannot be seen there.</summary>
    private static Vector2 PointerInParent(TriangleUGUI triangle, Vector2 screenPoint, PointerEventData eventData) =>
        triangle.Transform.Parent is RectTransform parent
            && ScreenPoints.TryGetLocalPoint(parent, screenPoint, eventData.EnterEventCamera, out var local)
            ? local
            : Vector2.Zero;
}
