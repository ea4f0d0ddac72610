/*
 * Composes a wrecked car or pickup from boxes and cylinders and adds it to an ArenaBuilder. Place
 * first works out how the car is tilted and how far it must be raised, then puts both into a
 * PropFrame through which all parts are placed in the car's own coordinates. The flags burnt and
 * pickup choose parts and colours, and one collider closes the list.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>How a wrecked car lies.</summary>
public enum CarPose { Upright, OnSide, OnRoof }

/// <summary>An abandoned car or pickup, its nose toward local +Z, drawn with one untextured surface.</summary>
public static class CarWreck
{
    private const float Length = 4.3f;
    private const float Width = 1.8f;
    private const float RoofHeight = 1.5f;

    private static readonly Color Glass = Color.Hex("#1D2630");
    private static readonly Color Tyre = Color.Hex("#1A1A1A");
    private static readonly Color Soot = Color.Hex("#2B2521");
    private static readonly Color Rust = Color.Hex("#6E3B22");
    private static readonly Color Chrome = Color.Hex("#D8DEE4");

    /// <summary>Places a car; a burnt one is sooty and rusted, with its glass gone.</summary>
    public static void Place(ArenaBuilder b, ArenaSurface surface, Vector3 at, float yaw, Color paint, CarPose pose, bool burnt, bool pickup = false)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        // The tilt turns the car about its origin at ground level, so it must be raised again: by
        // half the width (0.9) to rest on its side, or by the roof height (1.5) to rest on its
        // roof.
        var (tilt, lift) = pose switch
        {
            CarPose.OnSide => (Rotations.Euler(0, 0, 90), new Vector3(0, Width * 0.5f, 0)),
            CarPose.OnRoof => (Rotations.Euler(0, 0, 180), new Vector3(0, RoofHeight, 0)),
            _ => (Quaternion.Identity, Vector3.Zero),
        };
        // The right-hand rotation acts first: the car is tipped about its own length, then turned
        // to its heading.
        var rotation = turn * tilt;
        var f = new PropFrame(b, at + Vector3.Transform(lift, turn), rotation);
        var body = burnt ? Color.Lerp(paint, Soot, 0.75f) : paint;

        f.Box(surface, new Vector3(0, 0.65f, 0), new Vector3(Width, 0.62f, Length), body);
        f.Box(surface, new Vector3(0, 0.42f, Length * 0.5f), new Vector3(Width - 0.1f, 0.2f, 0.12f), burnt ? Rust : Chrome);
        f.Box(surface, new Vector3(0, 0.42f, -Length * 0.5f), new Vector3(Width - 0.1f, 0.2f, 0.12f), burnt ? Rust : Chrome);
        if (pickup)
        {
            f.Box(surface, new Vector3(0, 1.22f, 0.35f), new Vector3(Width - 0.12f, 0.55f, 1.5f), body);
            // Wider than the cabin by 0.04 but lower and shorter, so the glass stands out 0.02 on
            // each side and shows as side windows.
            f.Box(surface, new Vector3(0, 1.22f, 0.35f), new Vector3(Width - 0.08f, 0.38f, 1.2f), Glass);
            f.Box(surface, new Vector3(0, 0.97f, -1.3f), new Vector3(Width - 0.2f, 0.04f, 1.6f), burnt ? Soot : body * 0.6f);
            foreach (var x in new[] { -Width * 0.5f + 0.05f, Width * 0.5f - 0.05f })
                f.Box(surface, new Vector3(x, 1.1f, -1.3f), new Vector3(0.08f, 0.3f, 1.6f), body);
        }
        else
        {
            f.Box(surface, new Vector3(0, 1.22f, -0.2f), new Vector3(Width - 0.14f, 0.55f, 2.3f), body);
            f.Box(surface, new Vector3(0, 1.2f, -0.2f), new Vector3(Width - 0.1f, 0.4f, 2.0f), burnt ? Soot : Glass);
        }
        if (burnt)
        {
            f.Box(surface, new Vector3(0.3f, 0.97f, 1.3f), new Vector3(0.9f, 0.03f, 1.0f), Rust, new Vector3(0, 0, 6));
            f.Box(surface, new Vector3(-Width * 0.5f - 0.01f, 0.7f, -0.6f), new Vector3(0.02f, 0.4f, 1.4f), Rust * 0.8f);
        }
        else
        {
            f.Box(surface, new Vector3(0.6f, 0.72f, Length * 0.5f + 0.01f), new Vector3(0.3f, 0.14f, 0.02f), new Color(0.9f, 0.9f, 0.8f));
            f.Box(surface, new Vector3(-0.6f, 0.72f, Length * 0.5f + 0.01f), new Vector3(0.3f, 0.14f, 0.02f), new Color(0.9f, 0.9f, 0.8f));
        }
        foreach (var x in new[] { -Width * 0.5f + 0.1f, Width * 0.5f - 0.1f })
            foreach (var z in new[] { -1.35f, 1.35f })
            {
                // Only burnt cars reach the draw, so switching burnt on or off shifts each later
                // number taken from the arena's shared random source.
                if (burnt && b.Rng.NextDouble() < 0.35) continue;
                float flat = burnt ? 0.08f : 0f;
                f.Shape(surface, LowPolyMeshes.Cylinder, new Vector3(x, 0.34f - flat * 0.5f, z), new Vector3(0, 0, 90), new Vector3(0.66f, 0.24f, 0.66f - flat), burnt ? Rust * 0.6f : Tyre);
            }
        // One box serves every variant. The builder stores only axis-aligned colliders, so a car
        // turned 45 degrees blocks about 4.4 metres both ways.
        f.Solid("Car", new Vector3(0, 0.8f, 0), new Vector3(Width + 0.05f, 1.6f, Length + 0.1f));
    }
}
