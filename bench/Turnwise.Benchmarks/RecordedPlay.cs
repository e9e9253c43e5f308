using Turnwise.Autoplay;

namespace Turnwise.Benchmarks;

/// <summary>
/// A winning play of a level by the autoplayer, recorded frame by frame, and a window of frames in
/// its middle: the level is playing there, past the start button and before the result.
/// </summary>
internal sealed class RecordedPlay
{
    private RecordedPlay(string sceneName, InputRecording input, int windowStart)
    {
        SceneName = sceneName;
        Input = input;
        WindowStart = windowStart;
    }

    /// <summary>How many frames a window holds: the cube rotation autoplayer wins in about thirty.</summary>
    public const int WindowFrames = 20;

    public string SceneName { get; }

    public InputRecording Input { get; }

    public int WindowStart { get; }

    /// <summary>Plays the level once, then replays the recording in a fresh game to be sure it plays the same.</summary>
    public static RecordedPlay Of(string sceneName)
    {
        var host = BenchGame.Open(sceneName);
        var hands = new Hands(host);
        LevelPlayers.For(sceneName).Play(new ScreenReader(host.Engine), hands);
        var input = hands.Recording;
        if (input.Frames.Count < WindowFrames + 2)
            throw new InvalidOperationException($"The play of {sceneName} lasted {input.Frames.Count} frames, fewer than the {WindowFrames} measured.");

        var replay = BenchGame.Open(sceneName);
        input.Replay(replay.Engine, 0, input.Frames.Count);
        if (new ScreenReader(replay.Engine).ResultTitle != "Success")
            throw new InvalidOperationException($"A replay of {sceneName} did not play as recorded.");
        return new RecordedPlay(sceneName, input, (input.Frames.Count - WindowFrames) / 2);
    }

    /// <summary>A fresh game of the level, replayed up to the start of the window.</summary>
    public Plinth.Core.HeadlessHost OpenAtWindow()
    {
        var host = BenchGame.Open(SceneName);
        Input.Replay(host.Engine, 0, WindowStart);
        return host;
    }

    public void ReplayWindow(Plinth.Core.Engine engine, int frames) => Input.Replay(engine, WindowStart, frames);
}
