using System.Numerics;
using Plinth.Core;
using Plinth.UI;
using Turnwise.Levels.Framework;
using Turnwise.Services;
using Turnwise.Ui;

namespace Turnwise.Kinds.Mirror;

/// <summary>
/// The "Same or mirrored?" level: a block of pairs, each answered "same" or "mirrored" as fast as the
/// player can. The time of an answer runs on the frame clock from the frame the pair appears. After
/// each answer a tick or a cross shows briefly, then the screen stays empty a fixed while before the
/// next pair. The block is won at the tier's share of right answers.
/// </summary>
public sealed class SameOrMirrored : LevelLogicBase
{
    public const float MarkSeconds = 0.5f;
    public const float PauseSeconds = 0.5f;

    public MirrorSettings m_Settings = new(TurnPlane.Picture, 20, 80);
    public FigureGraphic? m_FirstFigure;
    public FigureGraphic? m_SecondFigure;
    public readonly VerdictMarks m_Marks = new(MarkSeconds, PauseSeconds);
    public Label? m_ProgressText;

    /// <summary>The answer buttons, there while a block runs; they would show beside the result panel.</summary>
    public GameObject? m_Answers;

    /// <summary>The box the pair is laid out in, in the figures' parent's units.</summary>
    public Vector2 m_PairBox = new(1000f, 1000f);

    private readonly List<MirrorAnswer> _answers = [];
    private IReadOnlyList<MirrorTrial> _trials = [];
    private PairLayout _layout;
    private bool _blockPlayed;
    private Phase _phase = Phase.Waiting;
    private double _phaseStartedAt;
    private int _index;

    private enum Phase { Waiting, Showing, Marked, Over }

    public bool IsPlaying => _phase is Phase.Showing or Phase.Marked;

    /// <summary>The pair on the screen, waiting for its answer; none between pairs.</summary>
    public MirrorTrial? ShownTrial => _phase == Phase.Showing ? _trials[_index] : null;

    public IReadOnlyList<MirrorAnswer> Answers => _answers;

    public IReadOnlyList<MirrorTrial> Trials => _trials;

    public PairLayout Layout => _layout;

    public MirrorScore Score => new(_answers);

    public override void StartGame()
    {
        if (_blockPlayed)
            DesignBlock();
        _blockPlayed = true;
        _answers.Clear();
        _total_play_time_count = 0f;
        m_Answers?.SetActive(true);
        Show(0);
    }

    /// <summary>The player's answer to the pair on the screen; nothing between pairs or outside a play.</summary>
    public void Answer(bool mirrored)
    {
        if (_phase != Phase.Showing)
            return;
        var trial = _trials[_index];
        var answer = new MirrorAnswer(trial.Angle, trial.Mirrored, mirrored, Engine.Clock.Time - _phaseStartedAt);
        _answers.Add(answer);
        GameSounds.Play(answer.Correct ? GameSound.TargetMatched : GameSound.Miss);
        ShowFigures(false);
        m_Marks.Show(answer.Correct, Engine.Clock.Time);
        Enter(Phase.Marked);
    }

    public void OnBtnSameClick() => Answer(false);

    public void OnBtnMirroredClick() => Answer(true);

    protected override void OnStart()
    {
        base.OnStart();
        // As the level opens rather than on the press that starts it: making a block's figures and
        // fitting them takes longer than a frame should.
        DesignBlock();
        ShowFigures(false);
        m_Marks.Clear();
    }

    private void DesignBlock()
    {
        _trials = MirrorBlock.Design(m_Settings.Plane, m_Settings.TrialCount, Engine.Random.Range(0, int.MaxValue));
        _layout = PairLayout.For(m_PairBox, _trials);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsPlaying)
            return;
        _total_play_time_count += Engine.Clock.DeltaTime;
        ReadAnswerKeys();
        if (_phase == Phase.Marked && m_Marks.NextIsDue(Engine.Clock.Time))
        {
            if (_index + 1 < _trials.Count)
                Show(_index + 1);
            else
                Finish();
        }
    }

    protected override ResultLine DescribeEnd(bool won)
    {
        var score = Score;
        return (won ? ResultCauses.EnoughRight : ResultCauses.TooFewRight)
            .With(score.CorrectCount, score.Trials, MirrorTexts.Percent(score.Accuracy), m_Settings.WinPercent);
    }

    public override void GameSuccess()
    {
        base.GameSuccess();
        End();
    }

    public override void GameFail()
    {
        base.GameFail();
        End();
    }

    private void ReadAnswerKeys()
    {
        if (MirrorAnswerKeys.Read(Engine) is { } mirrored)
            Answer(mirrored);
    }

    private void Show(int index)
    {
        _index = index;
        var trial = _trials[index];
        _layout.Show(trial, m_FirstFigure, m_SecondFigure);
        ShowProgress(m_ProgressText, "level.mirror.progress", index + 1, _trials.Count);
        Enter(Phase.Showing);
    }

    private void Finish()
    {
        if (m_Settings.Wins(Score))
            GameSuccess();
        else
            GameFail();
    }

    private void End()
    {
        Enter(Phase.Over);
        m_Answers?.SetActive(false);
        ShowFigures(false);
        m_Marks.Clear();
    }

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseStartedAt = Engine.Clock.Time;
    }

    private void ShowFigures(bool shown)
    {
        m_FirstFigure?.GameObject.SetActive(shown);
        m_SecondFigure?.GameObject.SetActive(shown);
    }
}
