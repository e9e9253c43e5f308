using System.Globalization;
using System.Numerics;

namespace Turnwise.Autoplay;

/// <summary>
/// Cube rotation: reads the target orientation from its text and sets the X, Y and Z sliders to it
/// one by one, watching each slider's caption while it drags, and lets go.
/// </summary>
public sealed class CubeRotationPlayer : LevelPlayer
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

    /// <summary>The text "目标角度：X=..,Y=..,Z=.." read as three numbers.</summary>
    private static Vector3 ShownTarget(ScreenReader screen)
    {
        var text = screen.Text("TargetAngle");
        var values = text[(text.IndexOf('：', StringComparison.Ordinal) + 1)..].Split(',')
            .Select(part => float.Parse(part[(part.IndexOf('=', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture))
            .ToArray();
        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>The number after the colon of a slider's caption ("X旋转:90").</summary>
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
