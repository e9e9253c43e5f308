using Plinth.Core;
using Plinth.Spatial;
using Turnwise.Geometry;
using Turnwise.Practice;
using Turnwise.Shell;

namespace Turnwise.Kinds.OnePoint;

/// <summary>
/// One-point rotation practice: one ring an item, coming its rung's interval after the item is shown
/// and growing for its rung's seconds; right when the knob points within reach of it as it arrives,
/// wrong when not. A word says which until the next ring comes.
/// </summary>
public sealed class OnePointPracticeItems : PracticeItems
{
    public OnePointRotation? m_Level;
    public readonly PracticeWord m_Word = new();

    private RectTransform? _ring;
    private OnePointRung? _rung;
    private double _dueAt = double.NaN;
    private double _grownAt;

    /// <summary>The ring on its way to the circle; none before it comes, between items and after the block.</summary>
    public RectTransform? ShownRing => _ring;

    public override IReadOnlyList<KeyBinding> Keys => [KeyBindings.Knob, KeyBindings.KnobFine];

    public override void Present(int rung)
    {
        var level = m_Level!;
        level.m_RingJudged = OnRingJudged;
        // A fresh play clears the last item's ring.
        level.StartGame();
        _ring = null;
        _rung = OnePointKind.PracticeRungs[rung];
        _dueAt = Engine.Clock.Time + _rung.RingInterval;
        m_Word.Forget();
    }

    public override void Clear()
    {
        _ring = null;
        _rung = null;
        _dueAt = double.NaN;
        m_Word.Clear();
        if (m_Level is { } level)
        {
            level.StopPlay();
            level.m_CircleList.Clear();
            LC_Helper.CleanNode(level.m_CircleNode);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_rung is null)
            Clear();
    }

    protected override void OnFrame()
    {
        var now = Engine.Clock.Time;
        if (_rung is { } rung && !double.IsNaN(_dueAt) && now >= _dueAt)
        {
            _dueAt = double.NaN;
            m_Word.Hide();
            _ring = m_Level!.GrowRing(rung.GrowthSeconds);
            _grownAt = now;
        }
        else if (m_Word.HasStood(now))
            m_Run?.ShowNext();
    }

    private void OnRingJudged(RectTransform ring, bool hit)
    {
        if (ring != _ring)
            return;
        _ring = null;
        var now = Engine.Clock.Time;
        m_Word.Show(hit, "practice.one_point.reached", "practice.one_point.missed", now);
        m_Run?.Answered(hit, (float)(now - _grownAt));
    }
}
