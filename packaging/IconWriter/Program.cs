using Marrowfield.Game.Ui;
using Marrowfield.Packaging;

// Paints the game's icon at every size into a folder: marrowfield-N.png for each size, and
// marrowfield.ico and marrowfield.icns holding them, for the archives the publish script builds.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("Usage: Marrowfield.IconWriter FOLDER (writes marrowfield-N.png for each size, marrowfield.ico and marrowfield.icns)");
    return 1;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
var pictures = new List<(int Size, byte[] Png)>();
foreach (int size in GameIcon.Sizes)
{
    var png = PngFile.Encode(GameIcon.Paint(size));
    File.WriteAllBytes(Path.Combine(folder, $"marrowfield-{size}.png"), png);
    pictures.Add((size, png));
}
File.WriteAllBytes(Path.Combine(folder, "marrowfield.ico"), IcoFile.Encode(pictures));
File.WriteAllBytes(Path.Combine(folder, "marrowfield.icns"), IcnsFile.Encode(pictures));
Console.WriteLine($"Icons written to {folder}: {string.Join(", ", GameIcon.Sizes)} pixels, marrowfield.ico and marrowfield.icns");
return 0;
