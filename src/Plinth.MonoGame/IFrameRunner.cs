using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;

namespace Plinth.MonoGame;

/// <summary>What the window runs once per frame: it turns time and input into a draw list.</summary>
public interface IFrameRunner
{
    /// <summary>Runs one frame for a window of <paramref name="windowSize"/> pixels.</summary>
    void RunFrame(float deltaSeconds, InputSnapshot input, Vector2 windowSize);

    /// <summary>What the last frame built, in window pixels.</summary>
    DrawList DrawList { get; }

    FrameBackdrop Backdrop { get; }

    bool QuitRequested { get; }

    Log Log { get; }

    /// <summary>The window lost or regained the focus; a game may show that it waits.</summary>
    void FocusChanged(bool hasFocus) { }
}
