using System.Numerics;
using Plinth.Core;
using Plinth.UI;

namespace Turnwise.Tests.monkey;

/// <summary>
/// A seeded stream of random input: taps, drags, long presses, hovering and keys, half of them
/// anywhere on the screen and half near something that takes touches, each frame with a random
/// frame time (mostly a normal frame, sometimes a stall or no time at all).
/// </summary>
/// <param name="backKey">Whether the back key is among the keys; without it a level ends only by its play.</param>
internal sealed class Monkey(Random random, bool backKey = true)
{
    private static readonly Key[] Keys = [Key.Escape, Key.R, Key.F, Key.Left, Key.Right, Key.Up, Key.Down];

    public int Events { get; private set; }

    /// <summary>One random event, pointer released again at its end.</summary>
    public void Act(MonkeyGame game)
    {
        Events++;
        var roll = random.NextDouble();
        var at = AnyPoint(game.Host);
        if (roll < 0.3)
            Tap(game, at);
        else if (roll < 0.55)
            Drag(game, at, AnyPoint(game.Host));
        else if (roll < 0.65)
            Hold(game, at);
        else if (roll < 0.75)
            Hover(game, at);
        else if (roll < 0.9)
            Type(game);
        else
            Idle(game);
    }

    private void Tap(MonkeyGame game, Vector2 at)
    {
        Describe(game, $"tap at {at}");
        game.Host.PointerDown(at);
        Frame(game);
        game.Host.PointerUp();
        Frame(game);
    }

    private void Drag(MonkeyGame game, Vector2 from, Vector2 to)
    {
        var steps = random.Next(1, 25);
        Describe(game, $"drag from {from} to {to} in {steps} steps");
        game.Host.PointerDown(from);
        Frame(game);
        for (var step = 1; step <= steps; step++)
        {
            var wobble = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 40f;
            game.Host.MovePointer(Vector2.Lerp(from, to, step / (float)steps) + wobble);
            Frame(game);
        }
        game.Host.PointerUp();
        Frame(game);
    }

    private void Hold(MonkeyGame game, Vector2 at)
    {
        var frames = random.Next(2, 40);
        Describe(game, $"hold at {at} for {frames} frames");
        game.Host.PointerDown(at);
        for (var i = 0; i < frames; i++)
            Frame(game);
        game.Host.PointerUp();
        Frame(game);
    }

    private void Hover(MonkeyGame game, Vector2 at)
    {
        Describe(game, $"hover at {at}");
        game.Host.MovePointer(at);
        Frame(game);
    }

    private void Type(MonkeyGame game)
    {
        // The back key wins a level at once: rarer than the others, so levels get played too.
        var key = backKey && random.NextDouble() < 0.15 ? Key.Escape : Keys[random.Next(1, Keys.Length)];
        Describe(game, $"key {key}");
        game.Host.PressKey(key);
        Frame(game);
    }

    private void Idle(MonkeyGame game)
    {
        var frames = random.Next(1, 30);
        Describe(game, $"{frames} idle frames");
        for (var i = 0; i < frames; i++)
            Frame(game);
    }

    /// <summary>Anywhere on the screen, or close to the centre of a control that takes touches.</summary>
    private Vector2 AnyPoint(HeadlessHost host)
    {
        var screen = host.Engine.Screen;
        var targets = host.Engine.FindAll<Graphic>().Where(g => g.RaycastTarget).ToList();
        if (targets.Count == 0 || random.NextDouble() < 0.5)
            return new Vector2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
        var target = targets[random.Next(targets.Count)].RectTransform;
        var centre = Plinth.Spatial.ScreenPoints.OverlayScreenPoint(screen, target.TransformPoint(new Vector3(target.Rect.Center, 0f)));
        return centre + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60f;
    }

    private void Frame(MonkeyGame game) => game.Frame(FrameTime());

    private float FrameTime()
    {
        var roll = random.NextDouble();
        if (roll < 0.7)
            return 1f / 60f;
        if (roll < 0.9)
            return random.NextSingle() * 0.1f;
        if (roll < 0.98)
            return 0.1f + random.NextSingle() * 0.4f;
        return 0f;
    }

    private void Describe(MonkeyGame game, string what) => game.Watch.LastEvent = $"event {Events} ({what})";
}
