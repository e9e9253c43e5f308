using System.Numerics;
using Plinth.Core;

namespace Turnwise.Desktop;

/// <summary>
/// One click at a canvas point, played into the frames' input from <paramref name="firstFrame"/> on
/// as a player's would arrive: the pointer comes over the point, presses, and lets go there.
/// </summary>
internal sealed class ScriptedClick(Vector2 canvasPoint, int firstFrame)
{
    private const int Steps = 3;
    private const int PressStep = 1;

    public InputSnapshot Apply(int frame, InputSnapshot input, Vector2 windowSize)
    {
        var step = frame - firstFrame;
        if (step is < 0 or >= Steps)
            return input;
        return input with { PointerPosition = CanvasArea.ToWindow(canvasPoint, windowSize), PointerHeld = step == PressStep };
    }
}
