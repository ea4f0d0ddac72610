/*
 * Checks how probe texts of the form name=value are parsed into requests, and how software
 * renderers are told from their names. Accepted texts are compared as whole requests, so a wrong
 * value in another compared field fails the row too. Refused texts must come back with a reason
 * that contains a given fragment.
 */
using Marrowfield.Desktop.Hosting;
using Marrowfield.Desktop.Probe;

namespace Marrowfield.Tests.Desktop;

public class ProbeRequestTests
{
    [Theory]
    [InlineData("zombies=200", ProbeKind.Zombies, 200)]
    [InlineData("Zombies=1", ProbeKind.Zombies, 1)]
    [InlineData("zombies=5000", ProbeKind.Zombies, 5000)]
    [InlineData("zombies=0", ProbeKind.Zombies, 0)]
    public void A_probe_names_what_it_puts_up_and_how_many(string text, ProbeKind kind, int count)
    {
        Assert.True(ProbeRequest.TryParse(text, out var request, out _));
        Assert.Equal(new ProbeRequest(kind, count), request);
    }

    [Theory]
    [InlineData("camera=rest", CameraShot.Rest, 1.5f)]
    [InlineData("camera=Aim:5", CameraShot.Aim, 5f)]
    [InlineData("camera=wall:0.5", CameraShot.Wall, 0.5f)]
    [InlineData("CAMERA=dead:40", CameraShot.Dead, 40f)]
    public void A_camera_probe_names_its_shot_and_how_far_ahead_the_zombies_stand(string text, CameraShot shot, float metres)
    {
        // The parser's own error serves as the assertion message, so a row refused by mistake
        // shows why.
        Assert.True(ProbeRequest.TryParse(text, out var request, out var error), error);
        // The count stays 0 for a camera. A distance left out is filled in: camera=rest must give
        // 1.5 metres, while camera=Aim:5 gives 5.
        Assert.Equal(new ProbeRequest(ProbeKind.Camera, 0) { Shot = shot, Metres = metres }, request);
    }

    [Theory]
    [InlineData("zombies", "count")]
    [InlineData("zombies=", "count")]
    [InlineData("zombies=-3", "count")]
    [InlineData("zombies=5001", "count")]
    [InlineData("zombies=2x", "count")]
    [InlineData("cats=3", "zombies=N")]
    [InlineData("boxes=3", "zombies=N")]
    [InlineData("camera", "camera needs")]
    [InlineData("camera=fly", "camera needs")]
    [InlineData("camera=2", "camera needs")]
    [InlineData("camera=aim:0.2", "camera needs")]
    [InlineData("camera=aim:41", "camera needs")]
    [InlineData("camera=aim:-1", "camera needs")]
    [InlineData("camera=aim:NaN", "camera needs")]
    public void Bad_probes_are_refused_with_a_reason(string text, string reason)
    {
        // Counts run from 0 to 5000, so -3 and 5001 fail. Camera distances of 0.5 and 40 pass
        // while 0.2 and 41 do not. NaN needs its own row because it compares false against any
        // bound, and camera=2 because Enum.TryParse would accept a bare number as a shot.
        Assert.False(ProbeRequest.TryParse(text, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_from_their_names(string renderer, bool software) =>
        Assert.Equal(software, GraphicsDriver.IsSoftware(renderer));
}
