using LM;
using System.Numerics;
using Plinth.Core;
using Plinth.UI;
using Turnwise.Levels.Framework;
using Turnwise.Practice;
using Turnwise.Services;
using Turnwise.Shell;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.CubeInstall;

/// <summary>
/// Cube assembly practice: one piece an item, flown its rung's distance from its place over a
/// drawing of its rung's opacity, to be dragged (or moved by the keys) back within its rung's
/// seconds; a tick or a cross shows briefly before the next.
/// </summary>
public sealed class CubeInstallPracticeItems : PracticeItems
{
    /// <summary>Seconds the tick or the cross shows, then the pause before the next piece.</summary>
    public const float MarkSeconds = 0.6f;
    public const float PauseSeconds = 0.3f;

    public CubeUGUI? m_Drawing;
    public CubeUGUI? m_Cube;
    public Label? m_TimeText;
    public readonly VerdictMarks m_Marks = new(MarkSeconds, PauseSeconds);

    /// <summary>The corners of the box a flown piece's centre stays in, from the drawing's centre: clear of the texts above, Back below and the screen's sides.</summary>
    public Vector2 m_ScatterLow = new(-360f, -380f);
    public Vector2 m_ScatterHigh = new(360f, 320f);

    private TriangleUGUI? _shown;
    private CubeInstallRung? _rung;
    private double _shownAt;

    /// <summary>The piece waiting to be placed; none between pieces and after the block.</summary>
    public TriangleUGUI? ShownPiece => _shown;

    /// <summary>The rung the piece on the screen was made at.</summary>
    public CubeInstallRung? ShownRung => _rung;

    public override IReadOnlyList<KeyBinding> Keys => [KeyBindings.Pieces, KeyBindings.DropPiece];

    public override void Present(int rung)
    {
        if (m_Cube is null)
            return;
        var settings = CubeInstallKind.PracticeRungs[rung];
        var pieces = m_Cube.m_TriangleList;
        var piece = pieces[Engine.Random.Range(0, pieces.Count)];
        foreach (var other in pieces)
            Show(other, other == piece);
        m_Drawing?.SetAlpha(settings.DrawingOpacity);
        m_Cube.PutHome(piece);
        m_Cube.ScatterPiece(piece, Scatter(piece.m_TrignleA.m_Center, settings.ScatterRadius));
        m_Marks.Clear();
        _shown = piece;
        _rung = settings;
        _shownAt = Engine.Clock.Time;
        ShowTimeLeft();
    }

    public override void Clear()
    {
        _shown = null;
        _rung = null;
        if (m_Cube is not null)
            foreach (var piece in m_Cube.m_TriangleList)
                Show(piece, false);
        m_Marks.Clear();
        if (m_TimeText is not null)
            m_TimeText.Text = "";
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_shown is null)
            Clear();
    }

    protected override void OnFrame()
    {
        if (_shown is { } piece && _rung is { } rung)
        {
            var seconds = (float)(Engine.Clock.Time - _shownAt);
            if (piece.m_InRightPos)
                Mark(piece, true, seconds);
            else if (seconds >= rung.Seconds)
                Mark(piece, false, rung.Seconds);
            else
                ShowTimeLeft();
        }
        else if (m_Marks.NextIsDue(Engine.Clock.Time))
        {
            m_Run?.ShowNext();
        }
    }

    /// <summary>Where the piece flies from home: its rung's distance in a random direction, kept on the screen.</summary>
    private Vector2 Scatter(Vector2 pieceCentre, float radius)
    {
        var angle = Engine.Random.Range(0f, MathF.Tau);
        var landing = pieceCentre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return Vector2.Clamp(landing, m_ScatterLow, m_ScatterHigh) - pieceCentre;
    }

    private void Mark(TriangleUGUI piece, bool right, float seconds)
    {
        _shown = null;
        piece.m_CanDrag = false;
        if (piece.GetComponent<KeyDraggable>() is { } keys)
            keys.Enabled = false;
        if (!right)
        {
            GameSounds.Play(GameSound.Miss);
            m_Cube?.Revert();
        }
        if (m_TimeText is not null)
            m_TimeText.Text = "";
        m_Marks.Show(right, Engine.Clock.Time);
        m_Run?.Answered(right, seconds);
    }

    private static void Show(TriangleUGUI piece, bool shown)
    {
        piece.GameObject.SetActive(shown);
        piece.m_CanDrag = shown;
        if (piece.GetComponent<KeyDraggable>() is { } keys)
            keys.Enabled = shown;
    }

    private void ShowTimeLeft()
    {
        if (m_TimeText is not null && _rung is { } rung)
            m_TimeText.Text = Texts.Format("practice.cube_install.seconds_left", MathF.Ceiling(rung.Seconds - (float)(Engine.Clock.Time - _shownAt)));
    }
}
