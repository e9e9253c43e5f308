using System.Numerics;
using Plinth.Core;
using Turnwise.Practice;
using Turnwise.Services;
using Turnwise.Shell;
using Turnwise.Ui;

namespace Turnwise.Kinds.Mirror;

/// <summary>
/// "Same or mirrored?" practice: one pair an item, made at its rung's largest angle, plane and
/// figure size, answered with the buttons or the keys; a tick or a cross shows briefly before the next.
/// </summary>
public sealed class MirrorPracticeItems : PracticeItems
{
    public FigureGraphic? m_FirstFigure;
    public FigureGraphic? m_SecondFigure;
    public readonly VerdictMarks m_Marks = new(SameOrMirrored.MarkSeconds, SameOrMirrored.PauseSeconds);
    public GameObject? m_Answers;
    public Vector2 m_PairBox = new(1000f, 1000f);

    private MirrorTrial? _shown;
    private double _shownAt;

    /// <summary>The pair waiting for its answer; none between pairs and after the block.</summary>
    public MirrorTrial? ShownTrial => _shown;

    public override IReadOnlyList<KeyBinding> Keys => [MirrorKind.AnswerKeys];

    public override void Present(int rung)
    {
        var settings = MirrorKind.PracticeRungs[rung];
        var random = new Random(Engine.Random.Range(0, int.MaxValue));
        var angle = random.Next(settings.LargestAngle / MirrorBlock.AngleStep + 1) * MirrorBlock.AngleStep;
        var trial = new MirrorTrial(FigureMaker.MakeOfSize(random.Next(), settings.Cubes), angle, random.Next(2) == 1, settings.Plane);
        PairLayout.For(m_PairBox, [trial]).Show(trial, m_FirstFigure, m_SecondFigure);
        m_Marks.Clear();
        m_Answers?.SetActive(true);
        _shown = trial;
        _shownAt = Engine.Clock.Time;
    }

    public override void Clear()
    {
        _shown = null;
        ShowFigures(false);
        m_Marks.Clear();
        m_Answers?.SetActive(false);
    }

    /// <summary>The player's answer to the pair on the screen; nothing between pairs.</summary>
    public void Answer(bool mirrored)
    {
        if (_shown is not { } trial)
            return;
        var right = trial.Mirrored == mirrored;
        _shown = null;
        GameSounds.Play(right ? GameSound.TargetMatched : GameSound.Miss);
        ShowFigures(false);
        m_Marks.Show(right, Engine.Clock.Time);
        m_Run?.Answered(right, (float)(Engine.Clock.Time - _shownAt));
    }

    public void OnBtnSameClick() => Answer(false);

    public void OnBtnMirroredClick() => Answer(true);

    protected override void OnStart()
    {
        base.OnStart();
        if (_shown is null)
            Clear();
    }

    protected override void OnFrame()
    {
        ReadAnswerKeys();
        if (m_Marks.NextIsDue(Engine.Clock.Time))
            m_Run?.ShowNext();
    }

    private void ReadAnswerKeys()
    {
        // After the block M mutes again.
        if (m_Answers?.ActiveSelf == true && MirrorAnswerKeys.Read(Engine) is { } mirrored)
            Answer(mirrored);
    }

    private void ShowFigures(bool shown)
    {
        m_FirstFigure?.GameObject.SetActive(shown);
        m_SecondFigure?.GameObject.SetActive(shown);
    }
}
