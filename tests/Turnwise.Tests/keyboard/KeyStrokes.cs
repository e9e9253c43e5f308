using System.Globalization;
using Plinth.Core;

namespace Turnwise.Tests.keyboard;

/// <summary>
/// Plays a line of key strokes as a player types them: "Tab Enter" presses one key after the other,
/// "Shift+Tab" holds Shift around the key, "Right*0.5" holds the key for half a second, "wait*2"
/// lets two seconds pass.
/// </summary>
internal static class KeyStrokes
{
    public static void Play(HeadlessHost host, string strokes)
    {
        foreach (var stroke in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PlayOne(host, stroke);
    }

    private static void PlayOne(HeadlessHost host, string stroke)
    {
        var (keys, seconds) = SplitHold(stroke);
        if (keys == "wait")
        {
            host.RunSeconds(seconds);
            return;
        }
        var names = keys.Split('+');
        var modifiers = names[..^1].Select(Parse).ToArray();
        host.Hold(Parse(names[^1]), seconds, modifiers);
    }

    private static (string Keys, float Seconds) SplitHold(string stroke)
    {
        var star = stroke.IndexOf('*');
        return star < 0
            ? (stroke, 0f)
            : (stroke[..star], float.Parse(stroke[(star + 1)..], CultureInfo.InvariantCulture));
    }

    private static Key Parse(string name) => Enum.Parse<Key>(name);
}
