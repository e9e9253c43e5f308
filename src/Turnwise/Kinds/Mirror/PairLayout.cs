using System.Numerics;

namespace Turnwise.Kinds.Mirror;

/// <summary>
/// Where the two figures of a pair stand in the box the screen gives them: side by side, or one
/// above the other, whichever lets the block's figures be drawn larger; and how large, the same for
/// both figures and for every pair of the block, so size never tells one figure from the other.
/// </summary>
public readonly record struct PairLayout(bool Stacked, float CubeSize, Vector2 FirstCentre, Vector2 SecondCentre)
{
    /// <summary>Larger cubes than this only make a small figure look clumsy.</summary>
    public const float LargestCube = 90f;

    /// <summary>Between the two figures' boxes, in canvas units.</summary>
    public const float Gap = 40f;

    /// <summary>The space each figure has, in canvas units.</summary>
    public Vector2 Space(Vector2 box) => Stacked ? new Vector2(box.X, (box.Y - Gap) / 2f) : new Vector2((box.X - Gap) / 2f, box.Y);

    /// <summary>Shows the trial's two figures at their places, at this layout's size.</summary>
    public void Show(MirrorTrial trial, FigureGraphic? first, FigureGraphic? second)
    {
        Place(first, FirstCentre, trial.LeftCentres, trial.LeftOrientation);
        Place(second, SecondCentre, trial.RightCentres, trial.RightOrientation);
    }

    public static PairLayout For(Vector2 box, IReadOnlyCollection<MirrorTrial> trials)
    {
        var sideBySide = new PairLayout(false, 0f, new Vector2(-(box.X + Gap) / 4f, 0f), new Vector2((box.X + Gap) / 4f, 0f));
        var stacked = new PairLayout(true, 0f, new Vector2(0f, (box.Y + Gap) / 4f), new Vector2(0f, -(box.Y + Gap) / 4f));
        var reaches = trials.SelectMany(trial => new[]
        {
            FigureGraphic.Reach(trial.LeftCentres, trial.LeftOrientation),
            FigureGraphic.Reach(trial.RightCentres, trial.RightOrientation),
        }).ToArray();
        var sideBySideSize = Fit(sideBySide.Space(box), reaches);
        var stackedSize = Fit(stacked.Space(box), reaches);
        return stackedSize > sideBySideSize ? stacked with { CubeSize = stackedSize } : sideBySide with { CubeSize = sideBySideSize };
    }

    private void Place(FigureGraphic? figure, Vector2 at, IReadOnlyList<Vector3> centres, Quaternion orientation)
    {
        if (figure is null)
            return;
        figure.GameObject.SetActive(true);
        figure.RectTransform.AnchoredPosition = at;
        figure.Show(centres, orientation, CubeSize);
    }

    /// <summary>The largest cube size at which every figure's drawing stays inside its space.</summary>
    private static float Fit(Vector2 space, IEnumerable<Vector2> reaches) =>
        reaches.Aggregate(LargestCube, (size, reach) =>
            MathF.Min(size, MathF.Min(space.X / (2f * MathF.Max(reach.X, 0.5f)), space.Y / (2f * MathF.Max(reach.Y, 0.5f)))));
}
