using Plinth.Core;

namespace Turnwise.Ui;

/// <summary>
/// An answer's verdict as a tick or a cross, in a practice block or a level of trials: it shows for
/// <c>markSeconds</c>, the screen then rests for <c>pauseSeconds</c>, and the next item is owed.
/// </summary>
public sealed class VerdictMarks(float markSeconds, float pauseSeconds)
{
    private double _markedAt = double.NaN;

    public GameObject? Tick { get; set; }

    public GameObject? Cross { get; set; }

    public void Show(bool right, double now)
    {
        Tick?.SetActive(right);
        Cross?.SetActive(!right);
        _markedAt = now;
    }

    /// <summary>Hides both marks and owes no next item: a new item came, or the block ended.</summary>
    public void Clear()
    {
        _markedAt = double.NaN;
        Hide();
    }

    /// <summary>Hides the mark once it has stood its time; true once, when the rest after it is over too and the next item is owed.</summary>
    public bool NextIsDue(double now)
    {
        if (double.IsNaN(_markedAt))
            return false;
        if (now - _markedAt >= markSeconds + pauseSeconds)
        {
            _markedAt = double.NaN;
            return true;
        }
        if (now - _markedAt >= markSeconds)
            Hide();
        return false;
    }

    private void Hide()
    {
        Tick?.SetActive(false);
        Cross?.SetActive(false);
    }
}
