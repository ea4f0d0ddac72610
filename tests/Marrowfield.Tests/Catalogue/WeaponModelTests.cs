/*
 * Builds the models of the weapon catalogue under a headless host and checks where each muzzle
 * sits relative to its mesh parts.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Catalogue;

public class WeaponModelTests
{
    [Fact]
    public void Every_weapon_model_has_one_muzzle_at_the_front_of_its_barrel_on_the_centre_line()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDir = Path.GetTempPath(), EchoLog = false });
        foreach (var weapon in WeaponAsset.Build().weapons)
        {
            var model = weapon.WeaponModel!.Instantiate();
            var muzzle = Assert.Single(model.GetComponentsInChildren<Transform>(includeInactive: true), t => t.GameObject.Name == "Muzzle");
            // As a direct child of the root, the muzzle has its LocalPosition in the same space as
            // the parts compared below.
            Assert.Same(model.Transform, muzzle.Parent);
            Assert.Equal(0f, muzzle.LocalPosition.X);
            // OfType drops nulls, so a child without a renderer is left out. Each part is judged
            // by its pivot, not by its mesh's far end.
            var body = model.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>();
            Assert.All(body, r => Assert.True(r.Transform.LocalPosition.Z < muzzle.LocalPosition.Z, $"{weapon.Name}: {r.GameObject.Name}"));
            Assert.InRange(muzzle.LocalPosition.Z, 0.1f, 1.6f);
            Assert.NotNull(model.GetComponent<WeaponCustomizationHandler>());
        }
    }
}
