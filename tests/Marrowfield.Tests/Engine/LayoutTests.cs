using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Engine;

public class LayoutTests
{
    // A list rebuilt in one frame (old entries destroyed, new ones made) lays the new ones out from the
    // first slot in that same frame, not after the entries that are going.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entries_being_destroyed_take_no_slot(bool grid)
    {
        using var world = new TestWorld();
        var content = new GameObject("Content").AddComponent<UiRect>();
        content.Size = new Vector2(400, 400);
        if (grid) content.GameObject.AddComponent<GridLayout>().Columns = 2;
        else content.GameObject.AddComponent<ListLayout>();
        var old = Enumerable.Range(0, 3).Select(i => Entry(content, "Old" + i)).ToArray();
        world.Host.Step();
        var first = old[0].GetComponent<UiRect>()!.Position;

        foreach (var o in old) EngineObject.Destroy(o);
        var fresh = Entry(content, "New");
        world.Host.Step();
        Assert.Equal(first, fresh.GetComponent<UiRect>()!.Position);
    }

    private static GameObject Entry(UiRect parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<UiRect>().Size = new Vector2(100, 50);
        return go;
    }
}
