/*
 * Checks the low-polygon shapes by their geometry: every triangle must have area and face outward,
 * and the far ball must have exact counts. The winding test walks the index list three at a time
 * and takes each face's direction from the order of its corners.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Tests.Art;

public class LowPolyMeshTests
{
    public static TheoryData<string> Shapes => new() { "Ball", "RoughBall", "Chunk", "Prism" };

    private static Mesh Shape(string name) => name switch
    {
        "Ball" => LowPolyMeshes.Ball,
        "RoughBall" => LowPolyMeshes.RoughBall,
        "Chunk" => LowPolyMeshes.Chunk,
        _ => LowPolyMeshes.Prism(0.7f, 3),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_winds_outward(string name)
    {
        var mesh = Shape(name);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 1e-8f, $"{name}: triangle {t / 3} has no area");
            // Every shape is convex round the middle of its axis, so outward is away from it.
            var middle = (a + b + c) / 3f;
            // For the prism the height is dropped, so a face must lean away from the axis; a flat
            // cap, whose normal is vertical, would score zero and fail.
            Assert.True(Vector3.Dot(face, middle with { Y = name == "Prism" ? 0 : middle.Y }) > 0, $"{name}: triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void The_far_ball_shades_each_pole_once_and_uses_every_vertex()
    {
        var ball = LowPolyMeshes.RoughBall;
        Assert.Equal(16, ball.TriangleCount);
        Assert.Equal(ball.Vertices.Length, ball.Indices.Distinct().Count());
        Assert.Single(ball.Vertices, v => v.Y > 0.49f);
        Assert.Single(ball.Vertices, v => v.Y < -0.49f);
        // One vertex at each pole leaves ten for the rest of the ball.
        Assert.Equal(12, ball.Vertices.Length);
    }
}
