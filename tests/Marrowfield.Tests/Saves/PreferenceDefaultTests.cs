using Marrowfield.Game.Battle;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Saves;

public class PreferenceDefaultTests
{
    // Every preference but the two set-up flags (whose absence means the set-up is still to come), with
    // the value a first run leaves it at, read as the game reads it.
    private static readonly (string Key, bool IsInt, float FirstRun, Func<float> Read)[] Keys =
    {
        ("Music", true, 0, () => GlobalValue.Music),
        ("Sound", true, 0, () => GlobalValue.Sound),
        ("LeftHand", true, 0, () => GlobalValue.LeftHand),
        ("Sensitivity", false, 0.3f, () => GlobalValue.Sensitivity),
        ("Quality", true, 0, () => GlobalValue.Quality),
        ("Money", false, 0, () => GlobalValue.Money),
        ("XP", true, 0, () => GlobalValue.XP),
        ("MasterVolume", false, 1, () => GameSettings.MasterVolume.Value),
        ("MusicVolume", false, 1, () => GameSettings.MusicVolume.Value),
        ("EffectsVolume", false, 1, () => GameSettings.EffectsVolume.Value),
        ("Fullscreen", true, 0, () => GameSettings.Fullscreen.Value),
        ("WindowWidth", true, 1280, () => GameSettings.WindowWidth.Value),
        ("WindowHeight", true, 720, () => GameSettings.WindowHeight.Value),
        ("FrameCap", true, 0, () => GameSettings.FrameCap.Value),
        ("VSync", true, 1, () => GameSettings.VSync.Value),
        ("FieldOfView", false, 60, () => GameSettings.FieldOfView.Value),
        ("InvertLook", true, 0, () => GameSettings.InvertLook.Value),
        ("PadSensitivity", false, 0.3f, () => GameSettings.PadSensitivity.Value),
    };

    // A later run's preferences: the set-up is done, and every other key is left out or of the wrong kind.
    private static string Stored(string how) => how switch
    {
        "missing" => "{\"int\":{\"SetupData\":1,\"FirstRun\":1}}",
        _ => "{\"int\":{\"SetupData\":1,\"FirstRun\":1" + string.Concat(Keys.Where(k => k.IsInt).Select(k => $",\"{k.Key}\":true")) + "},"
            + "\"float\":{" + string.Join(",", Keys.Where(k => !k.IsInt).Select(k => $"\"{k.Key}\":[0.5]")) + "}}",
    };

    [Theory]
    [InlineData("first run")]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Every_preference_that_is_missing_or_damaged_reads_as_a_first_run_leaves_it(string how)
    {
        var dir = TestGame.NewDir();
        try
        {
            if (how != "first run") File.WriteAllText(Path.Combine(dir, "preferences.json"), Stored(how));
            using var game = TestGame.Boot(new() { Dir = dir, RecordAdverts = true });
            var wrong = Keys.Where(k => k.Read() != k.FirstRun).Select(k => $"{k.Key} reads {k.Read()}, not {k.FirstRun}").ToList();
            Assert.True(wrong.Count == 0, string.Join("; ", wrong));
            Assert.Equal(how == "damaged", File.Exists(Path.Combine(dir, "preferences.json.corrupt")));

            // The mouse turns the view as on a first run.
            game.Play(0);
            var input = game.Game.SpawnedPlayer!.GetComponent<BattleInput>()!;
            Assert.Equal(3f, input.HorizontalTurnSpeed, 5);
            Assert.Equal(1.5f, input.VerticalTurnSpeed, 5);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
