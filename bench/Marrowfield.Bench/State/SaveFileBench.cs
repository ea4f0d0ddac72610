using BenchmarkDotNet.Attributes;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Bench.State;

/// <summary>
/// Saving and loading the three catalogue files of the authored catalogue, through the save system
/// (disk, log line and all), and the same texts without the disk.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBench
{
    private string _dir = "";
    private HeadlessHost? _host;
    private SaveSystem _save = null!;
    private byte[][] _files = Array.Empty<byte[]>();

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("mf-bench-").FullName;
        _host = new HeadlessHost(new EngineOptions { DataDir = _dir, EchoLog = false });
        _save = new GameObject("SaveSystem").AddComponent<SaveSystem>();
        _save._CharacterData = CharacterAsset.Build(PlayerTemplate.For);
        _save._WeaponData = WeaponAsset.Build();
        _save._LevelData = LevelAsset.Build();
        SaveAll();
        _files = new[] { CharacterFile.Build(_save._CharacterData), WeaponFile.Build(_save._WeaponData), LevelFile.Build(_save._LevelData) }
            .Select(d => NrbfString.Encode(JsonWriter.Write(d))).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The three savers, as the first run calls them.</summary>
    [Benchmark]
    public void SaveAll()
    {
        _save.SaveCharacterData();
        _save.SaveLevelData();
        _save.SaveWeaponData();
    }

    /// <summary>The three loaders, as a later run calls them.</summary>
    [Benchmark]
    public void LoadAll()
    {
        _save.LoadWeaponData();
        _save.LoadCharacterData();
        _save.LoadLevelData();
    }

    /// <summary>Building, printing and wrapping the three documents, without the disk.</summary>
    [Benchmark]
    public int EncodeAll() =>
        NrbfString.Encode(JsonWriter.Write(CharacterFile.Build(_save._CharacterData))).Length +
        NrbfString.Encode(JsonWriter.Write(WeaponFile.Build(_save._WeaponData))).Length +
        NrbfString.Encode(JsonWriter.Write(LevelFile.Build(_save._LevelData))).Length;

    /// <summary>Unwrapping, parsing and applying the three documents, without the disk.</summary>
    [Benchmark]
    public int DecodeAll() =>
        CharacterFile.Apply(CharacterFile.Read(JsonParser.Parse(NrbfString.Decode(_files[0]))), _save._CharacterData) +
        WeaponFile.Apply(WeaponFile.Read(JsonParser.Parse(NrbfString.Decode(_files[1]))), _save._WeaponData) +
        LevelFile.Apply(LevelFile.Read(JsonParser.Parse(NrbfString.Decode(_files[2]))), _save._LevelData);
}
