/*
 * Checks that SaveTable rejects a repeated key at the second Bool call, even when that call points
 * to a different field.
 */
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Saves;

public class SaveTableTests
{
    [Fact]
    public void A_key_given_twice_is_refused_when_the_table_is_made()
    {
        var table = new SaveTable<LevelData.LevelManager>().Bool("isLock", l => ref l.isLock);
        var e = Assert.Throws<ArgumentException>(() => table.Bool("isLock", l => ref l.isSelected));
        Assert.Contains("\"isLock\"", e.Message);
    }
}
