using Plinth.Rendering;

namespace Plinth.MonoGame.Text;

/// <summary>
/// A text command as it was laid out: the size it is drawn at and its placed runs. Most texts stand
/// still from frame to frame, so the same text in the same box is drawn again from this instead of
/// being broken into lines and measured anew.
/// </summary>
internal sealed class ArrangedText(DrawCommand command, float size, FontReach reach, PlacedRun[] runs)
{
    // Kept apart from the command, whose list the engine may reuse or refill.
    private readonly TextSpan[] _spans = [.. command.Spans ?? []];
    private readonly DrawCommand _command = command with { Spans = null };

    public float Size { get; } = size;

    /// <summary>How far along its face's chain the text reaches.</summary>
    public FontReach Reach { get; } = reach;

    // An array: walked every frame the text is drawn, with no enumerator on the heap.
    public PlacedRun[] Runs { get; } = runs;

    public bool Describes(DrawCommand other) =>
        _command == other with { Spans = null } && other.Spans is { } spans && spans.SequenceEqual(_spans);
}
