using Marrowfield.Engine.Services;
using Marrowfield.Game;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests;

/// <summary>How a <see cref="TestGame"/> starts: its data folder, seed, options and what is changed before the menu.</summary>
public sealed record GameSetup
{
    /// <summary>The data folder; null for a fresh one that is deleted with the game.</summary>
    public string? Dir { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The game's own options (start scene, autoplay, advert test mode).</summary>
    public GameOptions? Options { get; init; }

    /// <summary>The network is unreachable from start-up.</summary>
    public bool Offline { get; init; }

    /// <summary>A recorder stands in for the ad manager from the first frame on.</summary>
    public bool RecordAdverts { get; init; }

    /// <summary>The real ad manager's frequency cap, set once the menu stands; null leaves it as the game made it.</summary>
    public FrequencyCapRules? Cap { get; init; }

    /// <summary>Writes preferences before the game starts.</summary>
    public Action<PreferenceStore>? Stored { get; init; }

    /// <summary>Changes the save system the splash made, before the menu starts.</summary>
    public Action<SaveSystem>? Catalogue { get; init; }

    /// <summary>The scene the game opens first, as the game chooses it.</summary>
    public string FirstScene => Options?.StartScene ?? "Splash";
}
