/*
 * Checks the test fixture itself: what its failure messages say, who deletes the data folder and
 * which setups it refuses. All but the last test boot straight into the Demo scene, which skips
 * the splash and the menu.
 */
using Marrowfield.Engine.SceneLoading;

namespace Marrowfield.Tests;

public class TestGameTests
{
    private static TestGame Demo(string? dir = null) => TestGame.Boot(new() { Dir = dir, Options = new() { StartScene = "Demo" } });

    [Fact]
    public void A_wait_that_runs_out_fails_naming_its_step_what_it_awaited_where_and_how_things_stood()
    {
        using var game = Demo();
        // The menu never comes in this scene, so the wait is bound to run out, and 0.1 seconds
        // keeps it short. The awaited text in the message is the lambda's own source, captured by
        // the compiler.
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            game.Until("the demo turns into the menu", () => Scenes.Active.Name == "MainMenu", 0.1f, () => "no menu was asked for"));
        Assert.Contains("Step 'the demo turns into the menu'", failure.Message);
        Assert.Contains("0.1 s for () => Scenes.Active.Name == \"MainMenu\"", failure.Message);
        Assert.Contains("in scene 'Demo': no menu was asked for", failure.Message);
    }

    [Fact]
    public void A_wait_whose_condition_throws_fails_naming_its_step()
    {
        using var game = Demo();
        // No menu manager exists here, so reading Texts throws inside the condition, and the
        // fixture rethrows that as a test failure carrying the step's name.
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            game.Until("the menu's coins show", () => game.Menu.Texts.Length > 0));
        Assert.StartsWith("Step 'the menu's coins show': NullReferenceException while waiting for () => game.Menu.Texts.Length > 0", failure.Message);
    }

    [Fact]
    public void A_click_that_cannot_be_made_fails_naming_the_click_and_what_it_reached()
    {
        using var game = Demo();
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => game.Click("Canvas/Panel/Nothing Here"));
        Assert.StartsWith("Step 'click Canvas/Panel/Nothing Here'", failure.Message);
    }

    [Fact]
    public void A_data_folder_the_fixture_made_goes_with_it_and_one_it_was_given_stays()
    {
        string given = TestGame.NewDir();
        string made;
        // Each game is disposed before the checks, since the fixture deletes its own folder only
        // on disposal.
        using (var game = Demo()) made = game.Dir;
        using (Demo(given)) { }
        Assert.False(Directory.Exists(made));
        Assert.True(File.Exists(Path.Combine(given, "Player.log")));
        Directory.Delete(given, recursive: true);
    }

    [Fact]
    public void Catalogue_changes_need_the_splash_that_makes_the_catalogue()
    {
        // The setup is refused before a folder or host is made, so there is nothing to dispose.
        Assert.Throws<ArgumentException>(() => TestGame.Start(new() { Options = new() { StartScene = "MainMenu" }, Catalogue = _ => { } }));
    }
}
