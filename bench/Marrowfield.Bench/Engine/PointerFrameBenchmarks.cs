using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Bench.Engine;

/// <summary>
/// The cost of one frame of pointer dispatch over a menu-sized canvas: the hit test walks every
/// rectangle while the pointer drags a slider back and forth. One operation is one frame.
/// </summary>
[MemoryDiagnoser]
public class PointerFrameBenchmarks
{
    /// <summary>Buttons on the canvas besides the slider.</summary>
    [Params(500)]
    public int Buttons { get; set; }

    private HeadlessHost? _host;
    private string? _dataDir;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _dataDir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dataDir, Seed = 1, EchoLog = false });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The slider comes first, so the hit test (top-most first) walks every button before it.
        var slider = new GameObject("Slider", canvas.Transform);
        slider.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(340, 40), new Vector2(600, 40));
        slider.AddComponent<ImageView>();
        slider.AddComponent<Slider>().OnValueChanged.AddListener(static _ => { });
        var grid = new GameObject("Grid", canvas.Transform);
        grid.AddComponent<UiRect>().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(1280, 400));
        grid.AddComponent<GridLayout>().Columns = 25;
        for (int i = 0; i < Buttons; i++)
        {
            var b = new GameObject("Button", grid.Transform);
            b.AddComponent<UiRect>();
            b.AddComponent<ImageView>();
            b.AddComponent<Button>().OnClick.AddListener(static () => { });
        }
        new GameObject("Eye") { Tag = Camera.MainTag }.AddComponent<Camera>();
        _host.MoveMouse(new Vector2(350, 60));
        _host.SetMouseButton(MouseButton.Left, true);
        _host.RunFrames(120);
    }

    /// <summary>One frame of a held drag along the slider, with hover tests over every button.</summary>
    [Benchmark]
    public void DraggingSlider()
    {
        _frame++;
        _host!.MoveMouse(new Vector2(350 + (_frame % 60) * 10, 60));
        _host.Step();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        if (_dataDir is not null) Directory.Delete(_dataDir, recursive: true);
    }
}
