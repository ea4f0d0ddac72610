/*
 * Boots the game, starts a battle and searches the lines logged so far for two kinds of leftover
 * debug text.
 */
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Saves;

public class DressingLogTests
{
    [Fact]
    public void Dressing_the_characters_of_the_menu_and_a_battle_writes_no_debug_lines()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        Assert.DoesNotContain(game.Lines, l => l.Message.StartsWith("___", StringComparison.Ordinal) || l.Message.Contains("Mesh Renderer"));
    }
}
