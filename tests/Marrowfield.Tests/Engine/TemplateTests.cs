/*
 * Checks what instantiating a Template gives: separate objects and components, a material shared
 * until a renderer asks for its own, and a wake-up held back until the tree is complete. The
 * Zombie template puts a Probe on the root and on its Body, so the journal shows the order in
 * which a copy wakes. Builders contain assertions too, which run during each Instantiate call.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Engine;

public class TemplateTests
{
    /// <summary>
    /// Static, so it outlives each test; colour it only through a renderer's Material, or later
    /// tests would not find it white.
    /// </summary>
    private static readonly Material Shared = new("Skin") { Color = Color.White };

    private static Template Zombie(Journal journal) => new("Zombie", () =>
    {
        // Compared with a count taken here and not with zero, because an earlier copy may already
        // have written lines.
        int before = journal.Lines.Count;
        var root = new GameObject("Zombie");
        root.AddComponent(new Probe(journal));
        var body = new GameObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        body.AddComponent(new Probe(journal));
        body.AddComponent<MeshRenderer>().SharedMaterial = Shared;
        Assert.Equal(before, journal.Lines.Count);
        return root;
    });

    [Fact]
    public void Each_copy_wakes_before_instantiate_returns_and_has_its_own_records_and_material()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Horde");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = Zombie(w.Journal);
        var first = template.Instantiate(parent.Transform);
        // Parents wake before children, and Awake and OnEnable run as a pair for each object.
        Assert.Equal(new[] { "Zombie.Awake@0", "Zombie.OnEnable@0", "Body.Awake@0", "Body.OnEnable@0" }, w.Journal.Lines);
        var second = EngineObject.Instantiate(template, parent.Transform);

        first.GetComponent<Probe>()!.Records.Add(1);
        var firstRenderer = first.GetComponentInChildren<MeshRenderer>()!;
        var secondRenderer = second.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(Shared, secondRenderer.SharedMaterial);
        // Reading Material gives the renderer its own copy, so red stays off the shared material
        // and the other zombie.
        firstRenderer.Material.Color = Color.Red;

        Assert.Empty(second.GetComponent<Probe>()!.Records);
        Assert.NotSame(first.GetComponent<Probe>(), second.GetComponent<Probe>());
        Assert.Same(firstRenderer.Material, firstRenderer.Material);
        Assert.True(firstRenderer.HasOwnMaterial);
        // Must come before the read of secondRenderer.Material below, which would give that
        // renderer its own material.
        Assert.False(secondRenderer.HasOwnMaterial);
        Assert.Equal(Color.White, Shared.Color);
        Assert.Equal(Color.White, secondRenderer.Material.Color);
        Assert.NotSame(firstRenderer.Material, secondRenderer.Material);
        Assert.Equal(new Vector3(10, 1, 0), first.Find("Body")!.Transform.Position);
    }

    [Fact]
    public void A_template_built_inside_another_wakes_with_the_outer_one()
    {
        using var w = new TestWorld();
        var inner = Zombie(w.Journal);
        var outer = new Template("Pack", () =>
        {
            var root = new GameObject("Pack");
            // Given no parent, yet it has to wake with the pack as well.
            var loose = inner.Instantiate();
            var held = inner.Instantiate(root.Transform);
            held.AddComponent(new Probe(w.Journal));
            // Instantiate normally wakes a copy before returning; inside another template's
            // builder that is put off.
            Assert.Empty(w.Journal.Lines);
            return root;
        });
        var pack = outer.Instantiate(null);

        // Five probes, two in loose and three in held, each write Awake and OnEnable, which makes
        // 10 lines.
        Assert.Equal(10, w.Journal.Lines.Count(l => l.EndsWith("Awake@0", StringComparison.Ordinal) || l.EndsWith("OnEnable@0", StringComparison.Ordinal)));
        Assert.All(pack.GetComponentsInChildren<Probe>(), p => Assert.True(p.IsActiveAndEnabled));
    }

    [Fact]
    public void A_copy_placed_in_the_world_keeps_its_position_and_rotation()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        var rotation = Rotations.Euler(0, 45, 0);
        // The arguments are world values. Taken as local ones under the parent's 90-degree turn,
        // the position would come out as (3, 2, -1) and the yaw as 135.
        var copy = Zombie(w.Journal).Instantiate(new Vector3(1, 2, 3), rotation, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        AssertClose(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(Rotations.Angle(rotation, copy.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// Allows for float rounding and prints both vectors, which a bare Assert.True would not.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
