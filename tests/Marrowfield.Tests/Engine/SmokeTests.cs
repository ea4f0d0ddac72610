using Marrowfield.Engine;
using Marrowfield.Game;

namespace Marrowfield.Tests.Engine;

public class SmokeTests
{
    [Fact]
    public void Boot_loads_the_splash_scene()
    {
        var dir = Directory.CreateTempSubdirectory("mf-").FullName;
        using var host = Boot.Headless(dir);
        host.RunFrames(5);
        Assert.Equal("Splash", Scenes.Active.Name);
        Assert.NotNull(host.Find("Main Camera"));
        Assert.Contains("Loaded scene 'Splash'", File.ReadAllText(Path.Combine(dir, "Player.log")));
    }
}
