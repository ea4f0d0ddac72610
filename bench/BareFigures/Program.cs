// The yardstick for the game's frame-time probe: bare Raylib-cs drawing N lit figures of ten boxes,
// one DrawMesh a box, in rows in front of the camera as the game's probe stands its zombies, so each
// figure covers about as many pixels as a zombie. Nothing of the game is used.
//   BareFigures figures N [--frames F] [--fov DEG] [--eye-height M] [--pitch DEG] [--size WxH] [--screenshot FILE]
//   BareFigures first-frame [--size WxH]
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

var culture = CultureInfo.InvariantCulture;
string mode = args.Length > 0 ? args[0] : "";
int count = 0;
if (mode == "figures" && (args.Length < 2 || !int.TryParse(args[1], NumberStyles.None, culture, out count) || count < 0 || count > 5000))
    mode = "";
if (mode is not ("figures" or "first-frame"))
{
    Console.Error.WriteLine("usage: BareFigures figures N [--frames F] [--fov DEG] [--eye-height M] [--pitch DEG] [--size WxH] | first-frame [--size WxH]");
    return 2;
}
int frames = 600, width = 1280, height = 720;
float fov = 60f, eyeHeight = 2.6f, pitch = 14f;
string? screenshot = null;
for (int i = mode == "figures" ? 2 : 1; i + 1 < args.Length; i += 2)
{
    string v = args[i + 1];
    switch (args[i])
    {
        case "--frames": frames = int.Parse(v, culture); break;
        case "--fov": fov = float.Parse(v, culture); break;
        case "--eye-height": eyeHeight = float.Parse(v, culture); break;
        case "--pitch": pitch = float.Parse(v, culture); break;
        case "--screenshot": screenshot = v; break;
        case "--size":
            var wh = v.Split('x');
            width = int.Parse(wh[0], culture);
            height = int.Parse(wh[1], culture);
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Bare figures");
if (!Raylib.IsWindowReady()) return 1;
if (mode == "first-frame")
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(11, 13, 18, 255));
    Raylib.EndDrawing();
    double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    Console.WriteLine(string.Create(culture, $"Bare first frame drawn {seconds:0.000} s after the process started"));
    Raylib.CloseWindow();
    return 0;
}

const string vertex = """
    #version 330
    in vec3 vertexPosition;
    in vec3 vertexNormal;
    uniform mat4 mvp;
    uniform mat4 matModel;
    out vec3 normal;
    void main()
    {
        normal = mat3(matModel) * vertexNormal;
        gl_Position = mvp * vec4(vertexPosition, 1.0);
    }
    """;
const string fragment = """
    #version 330
    in vec3 normal;
    uniform vec4 colDiffuse;
    out vec4 finalColor;
    void main()
    {
        vec3 n = normalize(normal);
        float light = 0.35 + 0.75 * max(dot(n, normalize(vec3(0.3, 1.0, -0.4))), 0.0);
        finalColor = vec4(colDiffuse.rgb * light, 1.0);
    }
    """;
var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
var cube = Raylib.GenMeshCube(1, 1, 1);
var material = Raylib.LoadMaterialDefault();
material.Shader = shader;

// Each box of a figure: centre above the feet and size, in metres (trunk, head, two-part arms and legs).
(Vector3 Centre, Vector3 Size)[] boxes =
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

// Rows from 5 m ahead, 1.1 m apart, widening with the view; odd rows half a step aside.
float halfWidth = MathF.Tan(fov * 0.5f * MathF.PI / 180f) * width / height;
var places = new Vector2[count];
for (int row = 0, placed = 0; placed < count; row++)
{
    float distance = 5f + row * 1.1f;
    int across = Math.Max(1, (int)(2f * distance * halfWidth * 0.8f / 0.85f));
    for (int k = 0; k < across && placed < count; k++, placed++)
        places[placed] = new Vector2(distance, (k - (across - 1) * 0.5f + (row % 2) * 0.5f) * 0.85f);
}

float down = pitch * MathF.PI / 180f;
var camera = new Camera3D(new Vector3(0, eyeHeight, 0), new Vector3(0, eyeHeight - MathF.Sin(down), MathF.Cos(down)), Vector3.UnitY, fov, CameraProjection.Perspective);
var work = new double[frames];
long start = Stopwatch.GetTimestamp();
int drawn = 0;
for (; drawn < frames && !Raylib.WindowShouldClose(); drawn++)
{
    long begin = Stopwatch.GetTimestamp();
    float sway = MathF.Sin(drawn * 0.05f) * 0.1f;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(60, 66, 74, 255));
    Raylib.BeginMode3D(camera);
    for (int i = 0; i < places.Length; i++)
    {
        // The camera looks along +z with +x to its left, so the figure's right is -x.
        var at = Matrix4x4.CreateRotationY(sway * (i % 2 == 0 ? 1 : -1)) * Matrix4x4.CreateTranslation(-places[i].Y, 0, places[i].X);
        for (int b = 0; b < boxes.Length; b++)
        {
            var world = Matrix4x4.CreateScale(boxes[b].Size) * Matrix4x4.CreateTranslation(boxes[b].Centre) * at;
            unsafe { material.Maps[0].Color = new Color((byte)(90 + b * 14), (byte)(140 - b * 6), (byte)(100 + i % 60), (byte)255); }
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(world));
        }
    }
    Raylib.EndMode3D();
    if (screenshot is not null && drawn == frames - 1)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, screenshot);
        Raylib.UnloadImage(image);
    }
    Raylib.EndDrawing();
    work[drawn] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
}
double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
// The first frames settle (shaders compiled, buffers grown) and are left out.
int skip = Math.Min(30, drawn / 2);
var timed = work[skip..drawn];
Array.Sort(timed);
double mean = timed.Length > 0 ? timed.Average() : 0;
double median = timed.Length > 0 ? timed[timed.Length / 2] : 0;
double p95 = timed.Length > 0 ? timed[Math.Min(timed.Length - 1, (int)(timed.Length * 0.95))] : 0;
Console.WriteLine(string.Create(culture, $"Bare figures={count}: {timed.Length} frames: work mean {mean:0.00} ms, median {median:0.00} ms, p95 {p95:0.00} ms; {count * boxes.Length} draws a frame; {drawn * 1000 / Math.Max(1, total):0} fps over the run"));
Raylib.UnloadMesh(cube);
Raylib.UnloadShader(shader);
Raylib.CloseWindow();
return 0;
