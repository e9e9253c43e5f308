using System.Numerics;
using Plinth.Core;

namespace Turnwise.Autoplay;

/// <summary>
/// How the autoplayer acts: the pointer and the keys of a headless host, one frame at a time, each
/// frame's input noted in a recording.
/// </summary>
public sealed class Hands(HeadlessHost host)
{
    private Vector2 _pointer;

    public InputRecording Recording { get; } = new(host.FrameTime);

    public bool IsPressing { get; private set; }

    public Vector2 Pointer => _pointer;

    /// <summary>Frames run so far through these hands.</summary>
    public int Frames => Recording.Frames.Count;

    /// <summary>Seconds of game time run so far through these hands.</summary>
    public float Seconds => Frames * host.FrameTime;

    /// <summary>Moves the pointer for the next frame without running it.</summary>
    public void Aim(Vector2 screenPoint)
    {
        _pointer = screenPoint;
        host.MovePointer(screenPoint);
    }

    public void Press(Vector2 screenPoint)
    {
        _pointer = screenPoint;
        host.PointerDown(screenPoint);
        IsPressing = true;
        Frame();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Aim(screenPoint);
        Frame();
    }

    public void Release()
    {
        host.PointerUp();
        IsPressing = false;
        Frame();
    }

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>Moves the pointer to <paramref name="to"/> in even steps, one frame each.</summary>
    public void SlideTo(Vector2 to, int steps)
    {
        var from = _pointer;
        for (var step = 1; step <= steps; step++)
            MoveTo(Vector2.Lerp(from, to, step / (float)steps));
    }

    public void Key(Key key)
    {
        host.PressKey(key);
        Frame();
    }

    public void Frame()
    {
        host.RunFrame();
        Recording.Add(host.Engine.Input);
    }

    public void Wait(float seconds)
    {
        var end = Seconds + seconds;
        while (Seconds < end)
            Frame();
    }
}
