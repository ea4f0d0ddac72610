using System.Diagnostics;
using System.Numerics;
using Marrowfield.Desktop.Hosting;
using Marrowfield.Desktop.Rendering;
using Raylib_cs;

namespace Marrowfield.Desktop.Probe;

/// <summary>
/// The yardstick for the zombie probe: figures of ten boxes each (trunk, head, two-part arms and legs)
/// in the same rows in front of the camera, drawn by the bare library with its default material and one
/// draw a box, with no engine, game or shader of ours in the way.
/// </summary>
public static class BareFigureProbe
{
    private const int BoxesPerFigure = 10;
    private const int SettleFrames = 30;
    private const float FieldOfViewDegrees = 60f;
    /// <summary>The camera stands as the arenas' does behind the player: back, up, looking at chest height.</summary>
    private const float CameraBack = -4.5f;
    private const float CameraHeight = 2.6f;
    private const float CameraLookHeight = 1.4f;

    /// <summary>Each box: centre above the feet and size, in metres.</summary>
    private static readonly (Vector3 Centre, Vector3 Size)[] Boxes =
    {
        (new(0, 1.25f, 0), new(0.42f, 0.6f, 0.24f)),
        (new(0, 1.72f, 0), new(0.22f, 0.26f, 0.24f)),
        (new(-0.28f, 1.38f, 0), new(0.11f, 0.3f, 0.11f)),
        (new(-0.28f, 1.08f, 0), new(0.1f, 0.28f, 0.1f)),
        (new(0.28f, 1.38f, 0), new(0.11f, 0.3f, 0.11f)),
        (new(0.28f, 1.08f, 0), new(0.1f, 0.28f, 0.1f)),
        (new(-0.1f, 0.72f, 0), new(0.15f, 0.42f, 0.15f)),
        (new(-0.1f, 0.25f, 0), new(0.13f, 0.44f, 0.13f)),
        (new(0.1f, 0.72f, 0), new(0.15f, 0.42f, 0.15f)),
        (new(0.1f, 0.25f, 0), new(0.13f, 0.44f, 0.13f)),
    };

    /// <summary>Opens a window, draws <paramref name="figures"/> figures for <paramref name="frames"/> frames and logs the times.</summary>
    public static int Run(int figures, int frames, int width, int height, double maxFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The library's own defaults: no multisampling, as the game has none on a software renderer.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Marrowfield box probe");
        if (!Raylib.IsWindowReady()) return 1;
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0, CameraHeight, CameraBack), new Vector3(0, CameraLookHeight, 0), Vector3.UnitY, FieldOfViewDegrees, CameraProjection.Perspective);
        var places = CrowdRows.Places(figures, MathF.Tan(FieldOfViewDegrees * 0.5f * MathF.PI / 180f) * width / height);
        var stats = new FrameStats();
        var pacer = new FramePacer(maxFps);
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            long begin = Stopwatch.GetTimestamp();
            double delta = f == 0 ? 1 / 60.0 : FrameStats.Seconds(last, begin);
            last = begin;
            float sway = MathF.Sin(f * 0.05f) * 0.1f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(60, 66, 74, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < places.Length; i++) DrawFigure(cube, ref material, new Vector3(-places[i].Y, 0, CameraBack + places[i].X), sway, i);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            stats.Add(FrameStats.Seconds(begin, Stopwatch.GetTimestamp()), delta, 0, figures * BoxesPerFigure);
            pacer.Wait(begin);
        }
        Console.Error.WriteLine($"Box probe, {figures} figures of {BoxesPerFigure} boxes: {stats.Summary(Math.Min(SettleFrames, stats.Count / 2))}");
        Raylib.UnloadMesh(cube);
        Raylib.CloseWindow();
        return 0;
    }

    private static unsafe void DrawFigure(Raylib_cs.Mesh cube, ref Material material, Vector3 at, float sway, int index)
    {
        var turn = Matrix4x4.CreateRotationY(sway * (index % 2 == 0 ? 1 : -1));
        for (int b = 0; b < Boxes.Length; b++)
        {
            var (centre, size) = Boxes[b];
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * turn * Matrix4x4.CreateTranslation(at);
            material.Maps[0].Color = new Color((byte)(90 + b * 14), (byte)(140 - b * 6), (byte)(100 + index % 60), (byte)255);
            // The library's matrices act on column vectors.
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(world));
        }
    }
}
