using Plinth.Core;
using Plinth.Spatial;
using Turnwise.Geometry;
using Turnwise.Practice;
using Turnwise.Shell;

namespace Turnwise.Kinds.TwoPoint;

/// <summary>
/// Two-point rotation practice: one rock an item, grown at its rung's pace, right when the blade cuts
/// it and wrong when it sets; a word says which for a moment before the next rock.
/// </summary>
public sealed class TwoPointPracticeItems : PracticeItems
{
    public TwoPointRotation? m_Level;
    public readonly PracticeWord m_Word = new();

    private Transform? _rock;
    private double _shownAt;

    /// <summary>The rock waiting to be cut; none between rocks and after the block.</summary>
    public Transform? ShownRock => _rock;

    public override IReadOnlyList<KeyBinding> Keys => [KeyBindings.Knob, KeyBindings.KnobFine, KeyBindings.Cut];

    public override void Present(int rung)
    {
        var level = m_Level!;
        level.m_RockSet = OnRockSet;
        // A fresh play clears the last item's pieces and its set rock.
        level.StartGame();
        _rock = level.GrowRock(TwoPointKind.PracticeRungs[rung].GrowSeconds);
        _shownAt = Engine.Clock.Time;
        m_Word.Clear();
    }

    public override void Clear()
    {
        _rock = null;
        m_Word.Clear();
        if (m_Level is { } level)
        {
            level.StopPlay();
            LC_Helper.CleanNode(level.m_RockNode);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_rock is null)
            Clear();
    }

    protected override void OnFrame()
    {
        // A cut rock is destroyed and replaced by its pieces.
        if (_rock is not null && !SceneObject.Exists(_rock))
            Mark(true);
        else if (m_Word.HasStood(Engine.Clock.Time))
            m_Run?.ShowNext();
    }

    private void OnRockSet(Transform rock)
    {
        if (rock == _rock)
            Mark(false);
    }

    private void Mark(bool right)
    {
        _rock = null;
        m_Word.Show(right, "practice.two_point.cut", "practice.two_point.set", Engine.Clock.Time);
        m_Run?.Answered(right, (float)(Engine.Clock.Time - _shownAt));
    }
}
