using System.Numerics;
using Plinth.Core;
using Plinth.UI;
using Plinth.UI.Events;
using Turnwise.Levels.Cube;
using Turnwise.Practice;
using Turnwise.Services;
using Turnwise.Shell;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.CubeRotation;

/// <summary>
/// Cube rotation practice: one target an item, its angles whole multiples of the rung's step, written
/// out or shown only as a picture, to be matched with the X, Y and Z sliders before the rung's seconds
/// run out; a tick or a cross shows briefly before the next.
/// </summary>
public sealed class CubeRotationPracticeItems : PracticeItems
{
    /// <summary>How long the tick or the cross stays, then how long the screen rests before the next target.</summary>
    public const float MarkSeconds = 0.6f;
    public const float PauseSeconds = 0.4f;

    public CubeRotationCubes? m_Cubes;
    public Slider? m_SliderX;
    public Label? m_AngleX;
    public Slider? m_SliderY;
    public Label? m_AngleY;
    public Slider? m_SliderZ;
    public Label? m_AngleZ;
    public Label? m_TargetAngle;
    public GameObject? m_TargetHint;
    public Label? m_TimeText;
    public readonly VerdictMarks m_Marks = new(MarkSeconds, PauseSeconds);
    public GameObject? m_Controls;

    private CubeProjection? _projection;
    private Vector3? _target;
    private CubeRotationRung? _rung;
    private double _shownAt;

    /// <summary>The target waiting to be matched; none between targets and after the block.</summary>
    public Vector3? Target => _target;

    /// <summary>The rung the target on the screen was made at.</summary>
    public CubeRotationRung? Rung => _rung;

    public override IReadOnlyList<KeyBinding> Keys => [KeyBindings.AxisSliders, KeyBindings.Sliders];

    private IEnumerable<Slider> Sliders => new[] { m_SliderX, m_SliderY, m_SliderZ }.OfType<Slider>();

    private Vector3 SliderAngles => new(m_SliderX?.Value ?? 0f, m_SliderY?.Value ?? 0f, m_SliderZ?.Value ?? 0f);

    public override void Present(int rung)
    {
        var settings = CubeRotationKind.PracticeRungs[rung];
        var target = TargetFor(new Random(Engine.Random.Range(0, int.MaxValue)), settings.TargetStep);
        foreach (var slider in Sliders)
        {
            slider.SetValueWithoutNotify(0f);
            slider.MinValue = 0f;
            slider.MaxValue = 360f - settings.TargetStep;
            slider.Step = settings.TargetStep;
        }
        if (m_TargetAngle is not null)
        {
            m_TargetAngle.GameObject.SetActive(!settings.PictureOnly);
            m_TargetAngle.Text = Texts.Format("level.cube_rotation.target", target.X, target.Y, target.Z);
        }
        m_TargetHint?.SetActive(settings.PictureOnly);
        if (m_Cubes is not null)
            m_Cubes.TargetMesh.LocalEulerAngles = target;
        ShowCubes(true);
        m_Marks.Clear();
        m_Controls?.SetActive(true);
        _rung = settings;
        _target = target;
        _shownAt = Engine.Clock.Time;
    }

    public override void Clear()
    {
        _target = null;
        ShowCubes(false);
        m_Marks.Clear();
        m_Controls?.SetActive(false);
    }

    /// <summary>
    /// A target of whole multiples of <paramref name="step"/> degrees on each axis, never one the
    /// sliders' start at zero already matches.
    /// </summary>
    public static Vector3 TargetFor(Random random, float step)
    {
        var stops = (int)(360f / step);
        while (true)
        {
            var target = new Vector3(random.Next(stops), random.Next(stops), random.Next(stops)) * step;
            if (!Orientations.Same(target, Vector3.Zero))
                return target;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var slider in Sliders)
        {
            if (EventTriggerListener.Get(slider.GameObject) is { } listener)
                listener.onUp += (_, _) => TestMatch();
            // A key's move is let go of at once; the pointer's waits for its release.
            slider.ValueChanged += _ =>
            {
                if (!Engine.Input.PointerHeld)
                    TestMatch();
            };
        }
        if (_target is null)
            Clear();
    }

    protected override void OnFrame()
    {
        ShowCubeTurns();
        if (_target is not null && _rung is { } rung)
        {
            var left = rung.Seconds - (Engine.Clock.Time - _shownAt);
            if (m_TimeText is not null)
                m_TimeText.Text = Texts.Format("practice.cube_rotation.time_left", Math.Max(0, Math.Ceiling(left)));
            if (left <= 0)
                Finish(right: false);
        }
        else if (m_Marks.NextIsDue(Engine.Clock.Time))
        {
            m_Run?.ShowNext();
        }
    }

    private void TestMatch()
    {
        if (_target is { } target && Orientations.Same(SliderAngles, target))
            Finish(right: true);
    }

    private void Finish(bool right)
    {
        _target = null;
        GameSounds.Play(right ? GameSound.TargetMatched : GameSound.Miss);
        ShowCubes(false);
        m_Controls?.SetActive(false);
        m_Marks.Show(right, Engine.Clock.Time);
        m_Run?.Answered(right, (float)(Engine.Clock.Time - _shownAt));
    }

    private void ShowCubeTurns()
    {
        if (m_Cubes is not { } cubes || !cubes.GameNode.GameObject.ActiveSelf)
            return;
        var angles = SliderAngles;
        cubes.CubeMesh.LocalEulerAngles = angles;
        CubeRotation.SetAngleText(m_AngleX, "level.cube.slider_x", angles.X);
        CubeRotation.SetAngleText(m_AngleY, "level.cube.slider_y", angles.Y);
        CubeRotation.SetAngleText(m_AngleZ, "level.cube.slider_z", angles.Z);
        _projection ??= new CubeProjection(cubes.GameNode, cubes.Viewer);
        _projection.Project(cubes.CubeMesh, cubes.Markers, cubes.Cube);
        _projection.Project(cubes.TargetMesh, cubes.TargetMarkers, cubes.Target);
    }

    private void ShowCubes(bool shown) => m_Cubes?.GameNode.GameObject.SetActive(shown);
}
