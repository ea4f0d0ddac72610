/*
 * Checks the float layouts written for instanced drawing by redoing on the processor the sums a
 * shader would make, then comparing them with System.Numerics. InstanceBuffer stores a world
 * matrix, a matrix for normals and a tint; JointedInstances stores a joint as three columns. A
 * change to either layout has to be matched in the reading code here.
 */
using System.Numerics;
using Marrowfield.Desktop.Rendering;

namespace Marrowfield.Tests.Desktop;

public class InstanceBufferTests
{
    /// <summary>What the instanced shader computes from one written instance: each stored row is a column.</summary>
    private static (Vector3 Point, Vector3 Normal, Vector4 Tint) AsShaderReadsIt(float[] s, Vector3 p, Vector3 n)
    {
        Vector4 Column(int at) => new(s[at], s[at + 1], s[at + 2], s[at + 3]);
        Vector3 Column3(int at) => new(s[at], s[at + 1], s[at + 2]);
        // System.Numerics multiplies row vectors, so a point is the sum of the matrix rows
        // weighted by its coordinates, plus the fourth row, which holds the translation.
        var world = Column(0) * p.X + Column(4) * p.Y + Column(8) * p.Z + Column(12);
        // Floats 16 to 24 are the three rows of the normal matrix, packed without padding; the
        // tint follows at 25 to 28.
        var normal = Column3(16) * n.X + Column3(19) * n.Y + Column3(22) * n.Z;
        return (new Vector3(world.X, world.Y, world.Z), normal, new Vector4(s[25], s[26], s[27], s[28]));
    }

    [Fact]
    public void The_shader_places_points_as_the_world_matrix_does_and_keeps_normals_square_to_stretched_surfaces()
    {
        // The uneven scale matters: under an even one the plain world matrix would keep normals
        // square as well, and the test would prove nothing.
        var world = Matrix4x4.CreateScale(2f, 0.5f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.6f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(3f, 1f, -7f);
        var s = new float[InstanceBuffer.FloatsPerInstance];
        InstanceBuffer.Write(s, world, new Vector4(1, 1, 1, 0.4f));

        var p = new Vector3(0.3f, -1.2f, 0.8f);
        // A slanted surface: its normal and a line lying in it.
        var n = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        // Square to n, since 1 * 1 + 1 * -1 + 0 * 0.5 = 0.
        var along = Vector3.Normalize(new Vector3(1f, -1f, 0.5f));
        var (point, normal, tint) = AsShaderReadsIt(s, p, n);

        Assert.True(Vector3.Distance(Vector3.Transform(p, world), point) < 1e-4f);
        // Both vectors are normalised, so the bound is on the cosine of the angle. The normal's
        // own length is left free.
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(Vector3.TransformNormal(along, world)))) < 1e-4f);
        // Still on the outer side of the surface.
        Assert.True(Vector3.Dot(normal, Vector3.TransformNormal(n, world)) > 0f);
        Assert.Equal(new Vector4(1, 1, 1, 0.4f), tint);
    }
}

public class JointedInstancesTests
{
    [Fact]
    public void A_joint_written_as_three_columns_places_points_and_turns_normals_as_its_placement_does()
    {
        // Rotation and translation without scale, so the same columns can serve both points and
        // normals.
        var joint = Matrix4x4.CreateFromYawPitchRoll(0.9f, -0.4f, 0.3f) * Matrix4x4.CreateTranslation(-2f, 1.5f, 4f);
        var s = new float[12];
        // Twelve floats are enough because the fourth column of such a matrix is 0, 0, 0, 1.
        JointedInstances.WriteColumns(s, joint);
        var x = new Vector4(s[0], s[1], s[2], s[3]);
        var y = new Vector4(s[4], s[5], s[6], s[7]);
        var z = new Vector4(s[8], s[9], s[10], s[11]);
        // With w = 1 each dot product also picks up the translation held in the column's last
        // element.
        var p = new Vector4(0.3f, -1.2f, 0.8f, 1f);
        var n = Vector3.Normalize(new Vector3(1f, 1f, -0.5f));

        var placed = new Vector3(Vector4.Dot(x, p), Vector4.Dot(y, p), Vector4.Dot(z, p));
        // Leaving out the fourth element drops the translation, which must not move a direction.
        var turned = new Vector3(Vector3.Dot(x.AsVector3(), n), Vector3.Dot(y.AsVector3(), n), Vector3.Dot(z.AsVector3(), n));
        Assert.True(Vector3.Distance(Vector3.Transform(p.AsVector3(), joint), placed) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.TransformNormal(n, joint), turned) < 1e-5f);
    }
}
