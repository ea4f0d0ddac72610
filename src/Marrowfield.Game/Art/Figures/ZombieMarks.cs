using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>What makes a figure read as dead at a glance: sunken glowing eyes, torn cloth, wounds and blood.</summary>
public static class ZombieMarks
{
    /// <summary>Dried blood.</summary>
    public static readonly Color Blood = Color.Hex("#5A0E0E");

    /// <summary>Fresh blood, for mouths and open wounds.</summary>
    public static readonly Color FreshBlood = Color.Hex("#7E1414");

    /// <summary>The dark of eye sockets and open mouths.</summary>
    public static readonly Color Hollow = Color.Hex("#120C0C");

    private const float Lift = 0.004f;

    /// <summary>Dark sockets with small glowing eyes deep in them, and a slack open mouth.</summary>
    public static void DeadFace(FigureSketch s, float headSize, Color eye, bool bloodyMouth)
    {
        float h = headSize;
        var centre = FigureBody.HeadCentre(h);
        float face = 0.106f * h;
        foreach (var side in new[] { -1, 1 })
        {
            s.Patch(FigureSegment.Head, centre + new Vector3(side * 0.045f * h, 0.025f * h, face), new Vector2(0.06f, 0.045f) * h, Hollow, roll: side * -8f);
            s.Patch(FigureSegment.Eyes, centre + new Vector3(side * 0.045f * h, 0.022f * h, face + Lift), new Vector2(0.022f, 0.016f) * h, eye);
        }
        s.Patch(FigureSegment.Head, centre + new Vector3(0, 0.058f * h, 0.104f * h + Lift), new Vector2(0.15f, 0.022f) * h, Hollow * 3f);
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.075f * h, 0.105f * h + Lift), new Vector2(0.075f, 0.045f) * h, Hollow);
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.058f * h, 0.105f * h + 2 * Lift), new Vector2(0.06f, 0.012f) * h, new Color(0.72f, 0.68f, 0.55f));
        if (bloodyMouth)
        {
            s.Patch(FigureSegment.Head, centre + new Vector3(0.01f, -0.11f, 0.1f) * h, new Vector2(0.045f, 0.04f) * h, FreshBlood, roll: 20f);
            s.Patch(FigureSegment.Chest, new Vector3(0.015f, 1.47f, 0.119f), new Vector2(0.03f, 0.13f), FreshBlood);
            s.Patch(FigureSegment.Chest, new Vector3(0.03f, 1.49f, 0.1195f), new Vector2(0.05f, 0.05f), FreshBlood, roll: 35f);
        }
    }

    /// <summary>A ragged hole in the clothes showing skin, or an open wound, on the surface at depth <paramref name="depthFace"/> (negative for the back).</summary>
    public static void Tear(FigureSketch s, FigureSegment segment, Vector3 at, Vector2 size, float depthFace, Color skin, bool wound)
    {
        bool back = depthFace < 0;
        float lift = back ? -Lift : Lift;
        var face = at with { Z = depthFace };
        Splotch(s, segment, face, size, skin * 0.9f, back);
        s.Patch(segment, face + new Vector3(0, -size.Y * 0.1f, lift), size * (wound ? 0.5f : 0.35f), wound ? FreshBlood : Blood, back, s.Range(0, 90));
    }

    /// <summary>An irregular blot made of two turned, overlapping patches.</summary>
    public static void Splotch(FigureSketch s, FigureSegment segment, Vector3 at, Vector2 size, Color colour, bool back = false)
    {
        for (int i = 0; i < 2; i++)
        {
            var offset = new Vector3(s.Range(-0.25f, 0.25f) * size.X, s.Range(-0.25f, 0.25f) * size.Y, (back ? -1f : 1f) * i * 0.0005f);
            s.Patch(segment, at + offset, size * s.Range(0.55f, 0.85f), colour * s.Range(0.9f, 1.05f), back, s.Range(0, 90));
        }
    }

    /// <summary>Strips of cloth hanging from a hem centred at <paramref name="centreX"/>, at height <paramref name="y"/> on the surface at depth <paramref name="z"/>.</summary>
    public static void RaggedHem(FigureSketch s, FigureSegment segment, float centreX, float y, float width, float z, Color cloth, int strips)
    {
        for (int i = 0; i < strips; i++)
        {
            float x = centreX - width * 0.5f + width * (i + 0.5f) / strips + s.Range(-0.015f, 0.015f);
            float length = s.Range(0.04f, 0.12f);
            s.Patch(segment, new Vector3(x, y - length * 0.5f, z + (z < 0 ? -Lift : Lift)), new Vector2(s.Range(0.03f, 0.06f), length), cloth * s.Range(0.85f, 1f), z < 0, s.Range(-15, 15));
        }
    }

    /// <summary>A smear of blood on a front surface, with a run or two below it.</summary>
    public static void Stain(FigureSketch s, FigureSegment segment, Vector3 at, float size)
    {
        Splotch(s, segment, at, new Vector2(size, size * 0.8f), Blood);
        {
            float length = s.Range(0.06f, 0.14f);
            s.Patch(segment, at + new Vector3(s.Range(-size, size) * 0.35f, -length * 0.5f, Lift * 0.5f), new Vector2(0.012f, length), Blood);
        }
    }

    /// <summary>Thin patchy hair over the crown, with bare gaps.</summary>
    public static void PatchyHair(FigureSketch s, float headSize, Color hair)
    {
        var crown = FigureBody.HeadCentre(headSize) + new Vector3(0, 0.08f * headSize, -0.02f);
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector3(s.Range(-0.07f, 0.07f), s.Range(-0.04f, 0.03f), s.Range(-0.09f, 0.05f)) * headSize;
            s.Chunk(FigureSegment.Head, crown + offset, new Vector3(0.11f, 0.04f, 0.1f) * headSize, hair, new Vector3(s.Range(-20, 20), s.Range(0, 90), s.Range(-20, 20)));
        }
    }
}
