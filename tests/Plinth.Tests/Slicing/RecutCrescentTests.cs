using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using Plinth.Physics2D;
using Plinth.Slicing;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Plinth.Tests.Slicing;

/// <summary>
/// The two-point level's crescent rock, grown to one of its growth scales, turned and cut, its pieces cut
/// again and again: along their own sides, through their corners, through both horns and at random. Lines
/// through corners leave corners a rounding error off the cut, the outlines that are hardest to cut and shape.
/// </summary>
public class RecutCrescentTests
{
    /// <summary>Slivers finer than the physics library resolves (a few times its linear slop squared) may be trimmed or refused.</summary>
    private const double Resolution = 4 * Settings.LinearSlop * Settings.LinearSlop;

    /// <summary>Frames of the level's two-second growth at 60 frames a second.</summary>
    private const int GrowthFrames = 120;

    [Fact]
    public void Crescents_cut_again_and_again_give_pieces_whose_bodies_cover_them_with_convex_parts()
    {
        var run = new Recutting(new Random(19));

        TimeGuard.Within(() =>
        {
            for (var rock = 0; rock < 3000; rock++)
                run.Cut(CrescentRock.Outline, run.GrowthScale(), run.Position(), run.Degrees(), depth: 3);
        });

        Assert.Empty(run.Faults);
        // Most lines through a piece's corners do part it; the run must have shaped a good many pieces.
        Assert.True(run.Shaped > 2000, $"only {run.Shaped} pieces shaped");
    }

    private sealed class Recutting(Random random)
    {
        private readonly PhysicsWorld _world = new();

        public List<string> Faults { get; } = [];

        public int Shaped { get; private set; }

        /// <summary>The rock's scale at a frame of its growth, eased out as the level's tween does.</summary>
        public float GrowthScale()
        {
            var time = random.Next(1, GrowthFrames + 1) / (float)GrowthFrames;
            return 1 - (1 - time) * (1 - time);
        }

        /// <summary>Where the level places rocks: one to two units from the centre.</summary>
        public Vector2 Position()
        {
            var angle = random.NextDouble() * Math.Tau;
            var distance = 1 + random.NextDouble();
            return new Vector2((float)(distance * Math.Cos(angle)), (float)(distance * Math.Sin(angle)));
        }

        public float Degrees() => (float)(random.NextDouble() * 360 - 180);

        /// <summary>Cuts the object along one line, shapes a body for each piece, and cuts each piece again after it has moved and turned.</summary>
        public void Cut(Vector2[] outline, float scale, Vector2 position, float degrees, int depth)
        {
            var toWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)) * Matrix4x4.CreateTranslation(new Vector3(position, 0));
            Assert.True(Matrix4x4.Invert(toWorld, out var toLocal));
            var (start, end) = Line(outline);
            if (!PolygonCutter.TryCut(Transformed(outline, toWorld), Vector2.Transform(start, toWorld), Vector2.Transform(end, toWorld), out var cut))
                return;
            foreach (var piece in cut.Pieces)
            {
                var local = Transformed(piece, toLocal);
                Shape(local.Select(point => point * scale).ToArray());
                if (depth > 1)
                    Cut(local, scale, position + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.3f, Degrees(), depth - 1);
            }
        }

        /// <summary>A line well past the outline on both sides, in its own units.</summary>
        private (Vector2 Start, Vector2 End) Line(Vector2[] outline)
        {
            var corner = random.Next(outline.Length);
            var (through, direction) = random.Next(4) switch
            {
                // Along a side, through both its corners.
                0 => (outline[corner], outline[(corner + 1) % outline.Length] - outline[corner]),
                1 => (outline[corner], RandomDirection()),
                // Nearly upright through both horns of a whole crescent.
                2 => (new Vector2(0.05f + 0.37f * (float)random.NextDouble(), 0), new Vector2(0.3f * ((float)random.NextDouble() - 0.5f), 1)),
                _ => (Vector2.Lerp(outline[corner], outline[random.Next(outline.Length)], (float)random.NextDouble()), RandomDirection()),
            };
            if (direction == Vector2.Zero)
                direction = Vector2.UnitX;
            var reach = Vector2.Normalize(direction) * 3;
            return (through - reach, through + reach);
        }

        private Vector2 RandomDirection()
        {
            var angle = random.NextDouble() * Math.PI;
            return new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        }

        private void Shape(Vector2[] outline)
        {
            var body = _world.CreateBody(Vector2.Zero);
            var area = Math.Abs(OutlineCheck.SignedArea(outline));
            var described = string.Join(" ", outline.Select(point => $"({point.X:R}, {point.Y:R})"));
            if (!body.SetOutline(outline))
            {
                if (area >= Resolution)
                    Faults.Add($"refused, area {area}: {described}");
                body.Destroy();
                return;
            }
            Shaped++;
            var parts = body.Body.FixtureList.Select(fixture => ((PolygonShape)fixture.Shape).Vertices).ToList();
            if (parts.Any(part => part.Count > Settings.MaxPolygonVertices || !part.IsConvex()))
                Faults.Add($"a part the library cannot hold: {described}");
            var covered = parts.Sum(part => (double)part.GetArea());
            if (covered < area - Math.Max(area * 1e-2, Resolution))
                Faults.Add($"covers {covered} of {area}: {described}");
            body.Destroy();
        }

        private static Vector2[] Transformed(IReadOnlyList<Vector2> outline, Matrix4x4 matrix) => outline.Select(point => Vector2.Transform(point, matrix)).ToArray();
    }
}
