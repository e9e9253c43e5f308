using Plinth.UI;
using Turnwise.Look;
using Turnwise.Text;

namespace Turnwise.Practice;

/// <summary>
/// A practice item's verdict in one word, in the success or the failure colour, and the moment it
/// came, so the item asks for the next once the word has stood for <see cref="Seconds"/>.
/// </summary>
public sealed class PracticeWord
{
    public const float Seconds = 0.8f;

    private double _shownAt = double.NaN;

    public Label? Label { get; set; }

    public void Show(bool right, string rightKey, string wrongKey, double now)
    {
        _shownAt = now;
        if (Label is null)
            return;
        Label.Text = Texts.Get(right ? rightKey : wrongKey);
        Label.Color = right ? Theme.Success : Theme.Danger;
        Label.GameObject.SetActive(true);
    }

    public void Hide() => Label?.GameObject.SetActive(false);

    /// <summary>No next item is owed: the block ended or a new item came.</summary>
    public void Forget() => _shownAt = double.NaN;

    /// <summary>Hides the word and owes no next item.</summary>
    public void Clear()
    {
        Forget();
        Hide();
    }

    /// <summary>Whether the word has now stood its time; true once per word.</summary>
    public bool HasStood(double now)
    {
        if (double.IsNaN(_shownAt) || now - _shownAt < Seconds)
            return false;
        _shownAt = double.NaN;
        return true;
    }
}
