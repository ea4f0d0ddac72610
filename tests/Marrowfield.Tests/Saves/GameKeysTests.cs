/*
 * Checks which preference keys belong to the game, and what happens to a preference file close to
 * its size limit. Both tests work on real files in the game's directory: one writes through the
 * game and reads the JSON back, the other plants a padded file and starts the game on it twice.
 */
using System.Reflection;
using System.Text.Json;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Player;
using Marrowfield.Tests.Engine;

namespace Marrowfield.Tests.Saves;

public class GameKeysTests
{
    [Fact]
    public void Every_key_the_game_writes_is_one_it_names_as_its_own()
    {
        using var game = TestGame.Boot();
        // Reflection finds the writable properties, so a new one is covered without a change here,
        // though the key count below must then follow.
        foreach (var p in typeof(GlobalValue).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (p.CanWrite) p.SetValue(null, Convert.ChangeType(1, p.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var f in typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is IntSetting i) i.Value = i.Max;
            else if (f.GetValue(null) is FloatSetting s) s.Value = s.Max;
        var bindings = KeyBindings.Load();
        // Empties one place and stores it, which accounts for the single binding key in the count.
        bindings.TrySet(PlayerAction.Fire, BindingSlot.Key, InputBinding.None, out _);
        KeyBindings.Store(bindings, PlayerAction.Fire, BindingSlot.Key);
        // The file is read straight from disk next, so pending values have to be written out
        // first.
        game.Host.Services.Preferences.Flush();

        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.Dir, "preferences.json")));
        var keys = file.RootElement.EnumerateObject().SelectMany(section => section.Value.EnumerateObject().Select(k => k.Name)).ToList();
        Assert.Equal(9 + GameSettings.Keys.Length + 1, keys.Count);
        Assert.All(keys, k => Assert.True(PreferenceKeys.IsGameKey(k), k));
        // The game has told its store.
        var own = game.Host.Services.Preferences.OwnKeys!;
        // A binding key counts as the game's own even when nothing is stored under it. Names must
        // match whole and in case: "Padding" and "money" are refused.
        Assert.True(own("Money") && own("Binding.Reload.Pad"));
        Assert.False(own("Padding") || own("money"));
    }

    // how the file is padded, its size past the limit (0: exactly the limit).
    [Theory]
    [InlineData("an unknown text", 0)]
    [InlineData("an unknown text", -1)]
    [InlineData("an unknown text of accents", 0)]
    [InlineData("a binding", 0)]
    [InlineData("an unknown text, beside a damaged value", 0)]
    public void A_preference_file_the_game_reads_is_never_rewritten_larger_and_the_wallet_survives_the_next_start(string padding, int past)
    {
        var dir = TestGame.NewDir();
        var prefs = Path.Combine(dir, "preferences.json");
        try
        {
            // Picks the key that carries the padding and the character that fills it. An é takes
            // two bytes in UTF-8 where x takes one, so a limit counted in characters would show.
            var (key, pad) = padding switch
            {
                "an unknown text of accents" => ("Padding", 'é'),
                "a binding" => ("Binding.Fire.Key", 'x'),
                _ => ("Padding", 'x'),
            };
            bool damaged = padding.Contains("damaged");
            File.WriteAllBytes(prefs, PreferenceFiles.Padded(PreferenceFiles.Limit + past, key, pad, damaged));
            // The block closes the first game before its file is measured and its log is read.
            using (var first = TestGame.Boot(new() { Dir = dir }))
            {
                Assert.Equal(PreferenceFiles.Money, GlobalValue.Money);
                // Changing a setting makes the game save, which is when the file could outgrow its
                // limit.
                first.Settings.onMusicChange(1);
            }
            Assert.InRange(new FileInfo(prefs).Length, 1, PreferenceFiles.Limit);
            // A damaged file is rewritten as the game starts, before a test hears its log.
            var cuts = File.ReadLines(Path.Combine(dir, "Player.log")).Where(l => l.Contains("written larger than")).ToList();
            // Exactly one such line may appear, as a warning that names the padded key.
            Assert.Single(cuts, l => l.Contains("[warning]") && l.Contains($"(\"{key}\")"));

            using var second = TestGame.Boot(new() { Dir = dir });
            // Music is 1 from the change in the first run; the other values come from the planted
            // file.
            Assert.Equal((PreferenceFiles.Money, PreferenceFiles.XP, 0.5f, 1), (GlobalValue.Money, GlobalValue.XP, GlobalValue.Sensitivity, GlobalValue.Music));
            // The .corrupt copy must exist for the damaged file and for no other case.
            Assert.Equal(damaged, File.Exists(prefs + ".corrupt"));
            Assert.DoesNotContain(second.Lines, l => l.Level != LogLevel.Info);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
