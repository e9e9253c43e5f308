using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinth.Core;
using Plinth.Physics2D;

namespace Turnwise.Benchmarks;

/// <summary>
/// Physics steps of a crowd of rock pieces at constant density: seven-cornered pieces one unit apart
/// under a common parent, as the two-point level keeps its rocks, drifting slowly so that neighbours
/// meet. 95 is the heavy load's count of rocks and pieces; 1,000 shows how the step grows.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsCrowdBenchmarks
{
    private const int Steps = 10;

    private HeadlessHost _host = null!;

    [Params(95, 1000)]
    public int Pieces { get; set; }

    [GlobalSetup]
    public void FillTheCrowd()
    {
        _host = new HeadlessHost(BenchGame.Seed);
        var random = new Random(BenchGame.Seed);
        var outline = Enumerable.Range(0, 7)
            .Select(i => 0.45f * new Vector2(MathF.Cos(i * MathF.Tau / 7f), MathF.Sin(i * MathF.Tau / 7f)))
            .ToArray();
        _host.Build(scene =>
        {
            var crowd = scene.CreateObject("Crowd").Transform;
            var side = (int)MathF.Ceiling(MathF.Sqrt(Pieces));
            for (var i = 0; i < Pieces; i++)
            {
                var piece = scene.CreateObject("Piece" + i, crowd);
                piece.Transform.LocalPosition = new Vector3(i % side, i / side, 0f);
                piece.AddComponent<PolygonCollider2D>().SetOutline(outline);
                var body = piece.AddComponent<RigidBody2D>();
                body.GravityScale = 0f;
                body.Velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
            }
        });
        _host.RunFrames(50, PhysicsWorld.FixedStep);
    }

    /// <summary>Per step: one frame as long as one fixed step, with nothing else in the scene.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void Step() => _host.RunFrames(Steps, PhysicsWorld.FixedStep);
}
