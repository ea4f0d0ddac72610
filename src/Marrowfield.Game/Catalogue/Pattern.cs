namespace Marrowfield.Game.Catalogue;

/// <summary>The procedural surfaces that texture items, skins and clothes are painted with.</summary>
public enum Pattern
{
    Plain, Stripes, Checks, Camouflage, Digital, Denim, Leather, Bandage,
    Gold, Carbon, Tiger, Arctic, Toxic, Gunmetal,
    FaceCalm, FaceScar, FaceWarPaint, FaceStubble,
}
