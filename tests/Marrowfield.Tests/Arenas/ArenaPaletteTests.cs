/*
 * Guards the zombies' readability: nothing else at their height may be painted close to their skin
 * or eye colours. Offenders does the measuring, going over the renderers' vertices, working out
 * the colour shown at each and comparing it with ZombiePalette. The first test wants an empty list
 * for each arena. The second adds props of known colours to one arena, to prove that the measuring
 * catches what it should and ignores what lies low.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Arenas;

public class ArenaPaletteTests
{
    public static readonly TheoryData<string> Arenas = new() { "Hospital", "OutdoorZombie", "DestroyCity" };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Nothing_at_a_zombies_height_is_painted_in_a_zombies_skin_or_eye_colour(string scene)
    {
        using var game = TestGame.Boot(new() { Options = new() { StartScene = scene } });
        var offenders = Offenders(game);
        Assert.True(offenders.Count == 0, $"{offenders.Count} colours of {scene} read as a zombie's:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("#8A9A7B", true)]   // a walker's skin
    [InlineData("#3E6B3A", true)]   // the green of a potted plant, darker but as green
    [InlineData("#FFB040", true)]   // a brute's eyes
    [InlineData("#9AA3A6", true)]   // a runner's skin
    [InlineData("#2F5C8C", false)]  // a painted blue
    [InlineData("#8E2F24", false)]  // barn red
    public void A_new_prop_in_a_zombies_colour_is_caught_at_their_height_only(string hex, bool caught)
    {
        using var game = TestGame.Boot(new() { Options = new() { StartScene = "Hospital" } });
        var colour = Color.Hex(hex);
        // The same colour is placed at two heights, so any difference in the result comes from the
        // height alone: 1.6 is within the zombies' reach and 0.05 below it.
        var high = Prop(colour, 1.6f);
        var low = Prop(colour, 0.05f);
        game.Host.Step();
        var offenders = Offenders(game);
        // Offender lines begin with the object's name and a colon, and the name holds the height,
        // which tells the two props apart and from the arena's own objects.
        Assert.Equal(caught, offenders.Any(o => o.StartsWith(high.Name + ":", StringComparison.Ordinal)));
        Assert.DoesNotContain(offenders, o => o.StartsWith(low.Name + ":", StringComparison.Ordinal));
    }

    // A box of one vertex colour standing at a height, as an arena's merged props are drawn.
    private static GameObject Prop(Color colour, float height)
    {
        var go = new GameObject($"Prop at {height.ToString(CultureInfo.InvariantCulture)} m");
        go.Transform.Position = new Vector3(0, height, 0);
        var mesh = new Mesh
        {
            Vertices = (Vector3[])Primitives.Cube.Vertices.Clone(),
            Normals = Primitives.Cube.Normals,
            Indices = Primitives.Cube.Indices,
        };
        // The scaled vertices go into a new array, so the shared cube keeps its size. Normals and
        // indices can be shared because an even scaling changes neither.
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, v => v * 0.2f);
        mesh.Colors = Enumerable.Repeat(colour.ToColor32(), mesh.Vertices.Length).ToArray();
        go.AddComponent<MeshRenderer>().Mesh = mesh;
        return go;
    }

    /// <summary>
    /// Every colour the world shows at a zombie's height, from every renderer that is not a character:
    /// each vertex colour as its material and texture tint it, against the zombies' skins and eyes.
    /// </summary>
    private static List<string> Offenders(TestGame game)
    {
        // Many vertices give the same line, and the set keeps one of each. Ordinal order makes the
        // failure message the same from run to run.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var renderer in game.Host.Runtime.Registry.Renderers)
        {
            // Characters are left out, found by a motor on the object or above it; otherwise the
            // zombies would be reported for their own colours.
            if (renderer.Mesh is not { } mesh || renderer.GameObject.GetComponentInParent<CharacterMotor>() is not null) continue;
            var material = renderer.SharedMaterial;
            // A missing material or texture counts as white, which leaves the other factors
            // unchanged.
            var tint = (material?.Color ?? Color.White) * Mean(material?.MainTexture);
            var toWorld = renderer.Transform.LocalToWorld;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                // The band is measured in world height, so the vertex is first taken through its
                // object's position, turn and scale.
                float y = Vector3.Transform(mesh.Vertices[i], toWorld).Y;
                if (y < ZombiePalette.ReachFrom || y > ZombiePalette.ReachTo) continue;
                // A mesh may have no vertex colours, or fewer than vertices; the tint alone is
                // shown there.
                var shown = i < mesh.Colors.Length ? mesh.Colors[i].ToColor() * tint : tint;
                var (mark, distance) = ZombiePalette.Nearest(shown);
                // Lower means closer, and a colour exactly at the limit passes.
                if (distance >= ZombiePalette.WorldDistance) continue;
                var c = shown.ToColor32();
                var m = mark.ToColor32();
                found.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{renderer.GameObject.Name}: #{c.R:X2}{c.G:X2}{c.B:X2} is {distance:0.0} from #{m.R:X2}{m.G:X2}{m.B:X2}"));
            }
        }
        return found.ToList();
    }

    private static Color Mean(Texture? texture)
    {
        if (texture is null || texture.Pixels.Length == 0) return Color.White;
        double r = 0, g = 0, b = 0;
        foreach (var p in texture.Pixels) { r += p.R; g += p.G; b += p.B; }
        // Dividing by count times 255 averages and scales to 0..1 in one step: two texels with red
        // 255 and 0 give 255 / 510 = 0.5. Alpha plays no part.
        double n = texture.Pixels.Length * 255.0;
        return new Color((float)(r / n), (float)(g / n), (float)(b / n));
    }
}
