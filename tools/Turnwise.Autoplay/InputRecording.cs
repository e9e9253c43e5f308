using Plinth.Core;

namespace Turnwise.Autoplay;

/// <summary>
/// The input of every frame of a play, in order, with the frame time it ran at. Replayed into a
/// fresh engine with the same seed it plays the same game again, frame for frame.
/// </summary>
public sealed class InputRecording(float frameTime)
{
    private readonly List<InputSnapshot> _frames = [];

    public float FrameTime { get; } = frameTime;

    public IReadOnlyList<InputSnapshot> Frames => _frames;

    /// <summary>Notes the input the engine has just run a frame with.</summary>
    public void Add(InputState input) => _frames.Add(input.Snapshot);

    public bool PressedAnyKey(Key key) => _frames.Any(frame => frame.KeysWentDown.Contains(key));

    /// <summary>Runs frames <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> - 1 of the recording.</summary>
    public void Replay(Engine engine, int first, int count)
    {
        for (var i = first; i < first + count; i++)
            engine.RunFrame(FrameTime, _frames[i]);
    }
}
