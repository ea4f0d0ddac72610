/*
 * Boots the whole game through TestGame, waits until Splash is the active scene, then checks its
 * camera and the log line.
 */
using Marrowfield.Engine.SceneLoading;

namespace Marrowfield.Tests.Engine;

public class SmokeTests
{
    [Fact]
    public void Boot_loads_the_splash_scene()
    {
        using var game = TestGame.Start();
        game.Until("the splash loads", () => Scenes.Active.Name == "Splash");
        Assert.NotNull(game.Host.Find("Main Camera"));
        Assert.Contains("Loaded scene 'Splash'", File.ReadAllText(Path.Combine(game.Dir, "Player.log")));
    }
}
