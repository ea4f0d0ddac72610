using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Bench.Engine;

/// <summary>
/// The cost of keyboard focus over a menu-sized grid of buttons: a frame that only keeps the shown
/// ring's focus in reach, a frame that moves it one step, and one that looks for where to start
/// on a screen just shown. One operation is one frame, or one move or one choice.
/// </summary>
[MemoryDiagnoser]
public class FocusFrameBenchmarks
{
    /// <summary>Buttons on the canvas.</summary>
    [Params(40, 500)]
    public int Buttons { get; set; }

    private HeadlessHost? _host;
    private string? _dataDir;
    private FocusNavigator? _navigator;
    private Component? _middle;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _dataDir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dataDir, Seed = 1, EchoLog = false });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var grid = new GameObject("Grid", canvas.Transform);
        grid.AddComponent<UiRect>().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(1280, 700));
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = 25;
        layout.CellSize = new Vector2(40, 20);
        var buttons = new List<Button>();
        for (int i = 0; i < Buttons; i++)
        {
            var b = new GameObject("Button", grid.Transform);
            b.AddComponent<UiRect>();
            b.AddComponent<ImageView>();
            buttons.Add(b.AddComponent<Button>());
        }
        _host.RunFrames(10);
        _navigator = _host.Runtime.Navigator;
        _middle = buttons[Buttons / 2];
        _navigator.Focus(_middle);
        _host.Step();
    }

    /// <summary>A frame with the ring shown and no key pressed.</summary>
    [Benchmark]
    public void RingShownFrame() => _host!.Step();

    /// <summary>One step of the focus to the right and back, alternately.</summary>
    [Benchmark]
    public void MoveOneStep() => _navigator!.Perform(++_frame % 2 == 0 ? NavCommand.Right : NavCommand.Left);

    /// <summary>One Tab along the layout order.</summary>
    [Benchmark]
    public void TabOnce() => _navigator!.Perform(NavCommand.Next);

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        if (_dataDir is not null) Directory.Delete(_dataDir, recursive: true);
    }
}
