using BenchmarkDotNet.Attributes;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Game.Ui;

namespace Marrowfield.Bench.Content;

/// <summary>What the main menu makes in code before it can show: the music loop and the icon set.</summary>
[MemoryDiagnoser]
public class MenuContentBench
{
    [Benchmark]
    public float[] ComposeMenuMusic() => MenuMusic.Compose(MenuMusic.Seed);

    [Benchmark]
    public int PaintAllIcons()
    {
        int pixels = 0;
        foreach (var kind in Enum.GetValues<IconKind>())
            pixels += IconPainter.Paint(kind.ToString(), Icons.Size, IconShapes.Layers(kind)).Pixels.Length;
        return pixels;
    }
}
