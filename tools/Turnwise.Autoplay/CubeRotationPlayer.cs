using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Turnwise.Autoplay;

/// <summary>
/// Cube rotation: reads the target orientation from its text and sets the X, Y and Z sliders to it
/// one by one, watching each slider's caption while it drags, and lets go.
/// </summary>
public sealed partial class CubeRotationPlayer : LevelPlayer
{
    private const float ProbePixels = 30f;
    private const int Adjustments = 12;

    private static readonly string[] Axes = ["X", "Y", "Z"];

    public override string SceneName => CubeRotationScene.Name;

    protected override void PlayStep(ScreenReader screen, Hands hands)
    {
        var target = ShownTarget(screen);
        var changed = false;
        for (var axis = 0; axis < 3; axis++)
        {
            var wanted = axis switch { 0 => target.X, 1 => target.Y, _ => target.Z };
            if (ShownValue(screen, Axes[axis]) == wanted)
                continue;
            SetSlider(screen, hands, Axes[axis], wanted);
            changed = true;
        }
        // Every slider already showed the target: the match is judged when one is let go, so press one and let go.
        if (!changed)
            SetSlider(screen, hands, Axes[0], target.X);
        hands.Frame();
    }

    /// <summary>The target text ("Target: X=90, Y=0, Z=0", or the same in another language) read as three numbers.</summary>
    private static Vector3 ShownTarget(ScreenReader screen)
    {
        var values = TargetNumbers().Match(screen.Text("TargetAngle")).Groups;
        return new Vector3(Number(values["x"].Value), Number(values["y"].Value), Number(values["z"].Value));
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"X=(?<x>-?[0-9.]+)\D*Y=(?<y>-?[0-9.]+)\D*Z=(?<z>-?[0-9.]+)")]
    private static partial Regex TargetNumbers();

    /// <summary>The number after the colon of a slider's caption ("X turn: 90").</summary>
    private static float ShownValue(ScreenReader screen, string axis)
    {
        var text = screen.Text($"Slider{axis}Caption");
        return float.Parse(text[(text.IndexOf(':', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Presses the slider's handle, moves a little to learn how far a degree is, then moves by what
    /// the caption still lacks until it shows <paramref name="wanted"/>, and lets go.
    /// </summary>
    private static void SetSlider(ScreenReader screen, Hands hands, string axis, float wanted)
    {
        var grip = screen.ScreenPoint($"Slider{axis}/Handle");
        hands.Press(grip);
        var before = ShownValue(screen, axis);
        var probe = wanted >= before ? ProbePixels : -ProbePixels;
        hands.MoveTo(grip + new Vector2(probe, 0f));
        var after = ShownValue(screen, axis);
        var degreesPerPixel = (after - before) / probe;
        for (var i = 0; i < Adjustments && after != wanted && degreesPerPixel != 0f; i++)
        {
            hands.MoveTo(hands.Pointer + new Vector2((wanted - after) / degreesPerPixel, 0f));
            after = ShownValue(screen, axis);
        }
        hands.Release();
    }
}
