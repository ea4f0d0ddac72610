using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Models;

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
        var centre = new Vector3(0, 1.65f + FigureBody.HeadCentreAboveNeck * h, 0.01f);
        float face = 0.106f * h;
        foreach (var side in new[] { -1, 1 })
        {
            s.Patch(FigureSegment.Head, centre + new Vector3(side * 0.045f * h, 0.025f * h, face), new Vector2(0.06f, 0.045f) * h, Hollow, roll: side * -8f);
            s.Patch(FigureSegment.Eyes, centre + new Vector3(side * 0.045f * h, 0.022f * h, face + Lift), new Vector2(0.022f, 0.016f) * h, eye);
        }
        s.Box(FigureSegment.Head, centre + new Vector3(0, 0.055f, 0.09f) * h, new Vector3(0.16f, 0.02f, 0.04f) * h, Hollow * 3f);
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.075f * h, 0.105f * h + Lift), new Vector2(0.075f, 0.045f) * h, Hollow);
        s.Patch(FigureSegment.Head, centre + new Vector3(0, -0.058f * h, 0.105f * h + 2 * Lift), new Vector2(0.06f, 0.012f) * h, new Color(0.72f, 0.68f, 0.55f));
        if (bloodyMouth)
        {
            s.Patch(FigureSegment.Head, centre + new Vector3(0.01f, -0.112f, 0.095f) * h, new Vector2(0.07f, 0.05f) * h, FreshBlood);
            s.Patch(FigureSegment.Chest, new Vector3(0.02f, 1.45f, 0.118f), new Vector2(0.1f, 0.14f), FreshBlood);
        }
    }

    /// <summary>A hole in the clothes showing skin (or a wound) on the surface at depth <paramref name="depthFace"/> (negative for the back).</summary>
    public static void Tear(FigureSketch s, FigureSegment segment, Vector3 at, Vector2 size, float depthFace, Color skin, bool wound)
    {
        bool back = depthFace < 0;
        float lift = back ? -Lift : Lift;
        var face = at with { Z = depthFace };
        s.Patch(segment, face, size, skin * 0.9f, back, s.Range(-25, 25));
        if (wound) s.Patch(segment, face + new Vector3(0, 0, lift), size * 0.5f, FreshBlood, back);
        else s.Patch(segment, face + new Vector3(size.X * 0.4f, -size.Y * 0.45f, lift), size * new Vector2(0.5f, 0.4f), Blood, back);
    }

    /// <summary>Strips of cloth hanging from a hem along x, at height <paramref name="y"/> on the surface at depth <paramref name="z"/>.</summary>
    public static void RaggedHem(FigureSketch s, FigureSegment segment, float y, float width, float z, Color cloth, int strips)
    {
        for (int i = 0; i < strips; i++)
        {
            float x = -width * 0.5f + width * (i + 0.5f) / strips + s.Range(-0.015f, 0.015f);
            float length = s.Range(0.04f, 0.12f);
            s.Patch(segment, new Vector3(x, y - length * 0.5f, z + (z < 0 ? -Lift : Lift)), new Vector2(s.Range(0.03f, 0.06f), length), cloth * s.Range(0.85f, 1f), z < 0, s.Range(-15, 15));
        }
    }

    /// <summary>A smear of blood on a front surface, with a run or two below it.</summary>
    public static void Stain(FigureSketch s, FigureSegment segment, Vector3 at, float size)
    {
        s.Patch(segment, at, new Vector2(size, size * 0.8f), Blood, roll: s.Range(0, 90));
        for (int i = 0; i < 2; i++)
        {
            float length = s.Range(0.05f, 0.14f);
            s.Patch(segment, at + new Vector3(s.Range(-size, size) * 0.4f, -length * 0.5f, Lift * 0.5f), new Vector2(0.012f, length), Blood);
        }
    }

    /// <summary>Thin patchy hair over the crown, with bare gaps.</summary>
    public static void PatchyHair(FigureSketch s, float headSize, Color hair)
    {
        var crown = new Vector3(0, 1.65f + (FigureBody.HeadCentreAboveNeck + 0.08f) * headSize, -0.01f);
        for (int i = 0; i < 6; i++)
        {
            if (s.Rng.NextDouble() < 0.3) continue;
            var offset = new Vector3(s.Range(-0.07f, 0.07f), s.Range(-0.04f, 0.03f), s.Range(-0.09f, 0.05f)) * headSize;
            s.Box(FigureSegment.Head, crown + offset, new Vector3(0.07f, 0.03f, 0.07f) * headSize, hair, new Vector3(s.Range(-20, 20), s.Range(0, 90), s.Range(-20, 20)));
        }
    }
}
