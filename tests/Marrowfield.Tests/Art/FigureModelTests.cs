/*
 * Builds figures in a started game and checks the skeleton, head collider, renderers and size they
 * come with, for three zombie kinds and one human look. The joint table is the reference: it
 * supplies both the paths to look up and the names a renderer's parent may have. Figures are
 * measured as instantiated, unmoved and unposed, so world coordinates serve as height above the
 * ground and distance forward. A separate test checks what two copies of one template share.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Tests.Art;

public class FigureModelTests
{
    /// <summary>
    /// Offsets are local to the parent joint, so they add up along a path: the head pivot rests at
    /// 0.95 + 0.12 + 0.25 + 0.33 = 1.65 m and a foot at 0.95 - 0.05 - 0.42 - 0.42 = 0.06 m, before
    /// the look's scale.
    /// </summary>
    private static readonly (string Path, Vector3 Offset)[] Rig =
    {
        ("Hips", new(0, 0.95f, 0)),
        ("Hips/Spine", new(0, 0.12f, 0)),
        ("Hips/Spine/Chest", new(0, 0.25f, 0)),
        ("Hips/Spine/Chest/Head", new(0, 0.33f, 0)),
        ("Hips/Spine/Chest/LeftShoulder", new(-0.22f, 0.2f, 0)),
        ("Hips/Spine/Chest/LeftShoulder/LeftElbow", new(0, -0.28f, 0)),
        ("Hips/Spine/Chest/LeftShoulder/LeftElbow/LeftHand", new(0, -0.26f, 0)),
        ("Hips/Spine/Chest/RightShoulder", new(0.22f, 0.2f, 0)),
        ("Hips/Spine/Chest/RightShoulder/RightElbow", new(0, -0.28f, 0)),
        ("Hips/Spine/Chest/RightShoulder/RightElbow/RightHand", new(0, -0.26f, 0)),
        ("Hips/LeftHip", new(-0.1f, -0.05f, 0)),
        ("Hips/LeftHip/LeftKnee", new(0, -0.42f, 0)),
        ("Hips/LeftHip/LeftKnee/LeftFoot", new(0, -0.42f, 0)),
        ("Hips/RightHip", new(0.1f, -0.05f, 0)),
        ("Hips/RightHip/RightKnee", new(0, -0.42f, 0)),
        ("Hips/RightHip/RightKnee/RightFoot", new(0, -0.42f, 0)),
    };

    public static TheoryData<string> Looks => new() { "Walker", "Runner", "Brute", "Human" };

    /// <summary>
    /// Names other than the three zombies fall through to the human, so a new entry in Looks needs
    /// its own arm here or it tests the human again.
    /// </summary>
    private static IFigureLook LookNamed(string name) => name switch
    {
        "Walker" => ZombieModels.Look(ZombieKind.Walker, 1),
        "Runner" => ZombieModels.Look(ZombieKind.Runner, 2),
        "Brute" => ZombieModels.Look(ZombieKind.Brute, 3),
        _ => new HumanLook { Build = 0.8f, HairStyle = HairStyle.Long, Jacket = Color.Hex("#334455") },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Figure_has_the_rig_a_head_collider_and_a_dozen_renderers(string name)
    {
        using var game = TestGame.Start();
        var look = LookNamed(name);
        var figure = FigureBuilder.Template(look).Instantiate();

        foreach (var (path, offset) in Rig)
        {
            var joint = figure.Find(path);
            Assert.True(joint is not null, $"{name} has no joint at {path}");
            Assert.True(Vector3.Distance(offset, joint!.Transform.LocalPosition) < 1e-4f, $"{path} sits at {joint.Transform.LocalPosition}");
            Assert.Equal(Quaternion.Identity, joint.Transform.LocalRotation);
        }

        var head = figure.Find("Hips/Spine/Chest/Head")!;
        var collider = head.GetComponent<SphereCollider>();
        Assert.NotNull(collider);
        Assert.True(collider!.Center.Y > 0.05f, "the head collider sits above the neck pivot");

        var renderers = figure.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Length, 10, 14);
        // The last part of a path is the joint's own name; a renderer hung from anything but a
        // joint fails the check below.
        var joints = Rig.Select(j => j.Path.Split('/')[^1]).ToHashSet();
        Assert.All(renderers, r => Assert.Contains(r.Transform.Parent!.GameObject.Name, joints));

        // Feet on the ground, about 1.8 m tall before the look's own scale, facing +Z (the face is in front).
        var (min, max) = WorldBounds(renderers);
        // Sizes are divided by the scale, so one range fits looks of different size.
        float scale = look.Scale;
        Assert.InRange(min.Y, -0.02f, 0.02f);
        Assert.InRange(max.Y / scale, 1.75f, 1.95f);
        var face = head.Transform.TransformPoint(collider.Center);
        Assert.True(max.Z > face.Z + 0.02f * scale, "something of the face stands forward of the head's centre");
        Assert.InRange(collider.WorldRadius / scale, 0.09f, 0.16f);
    }

    [Fact]
    public void Copies_share_meshes_but_not_materials()
    {
        using var game = TestGame.Start();
        var template = ZombieModels.Template(ZombieKind.Walker, 0);
        var a = template.Instantiate().GetComponentsInChildren<MeshRenderer>();
        var b = template.Instantiate().GetComponentsInChildren<MeshRenderer>();
        // Painting the first copy must leave the second white, which it would not be if both drew
        // with one material.
        a[0].Material.Color = Color.Red;
        Assert.Same(a[0].Mesh, b[0].Mesh);
        Assert.NotSame(a[0].SharedMaterial, b[0].SharedMaterial);
        Assert.Equal(Color.White, b[0].SharedMaterial!.Color);
    }

    private static (Vector3 Min, Vector3 Max) WorldBounds(MeshRenderer[] renderers)
    {
        // Starts inside out so the first vertex replaces both corners; with no vertices the box
        // stays inside out and the range checks fail.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
            foreach (var v in r.Mesh!.Vertices)
            {
                var w = r.Transform.TransformPoint(v);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        return (min, max);
    }
}
