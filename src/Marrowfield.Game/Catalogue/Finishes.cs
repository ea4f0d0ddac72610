using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// The finishes that more than one weapon or wardrobe offers, written once so that a weapon skin and
/// a shirt of the same name are the same surface.
/// </summary>
public static class Finishes
{
    public static readonly Finish Woodland = Of("Woodland", Pattern.Camouflage, "#5B6B3A", "#8A7B4E");
    public static readonly Finish Desert = Of("Desert", Pattern.Camouflage, "#B89A64", "#7A6440");
    public static readonly Finish Ghillie = Of("Ghillie", Pattern.Camouflage, "#4B5A2A", "#6B6B3A");
    public static readonly Finish Pixel = Of("Pixel", Pattern.Digital, "#7B8468", "#4D5541");
    public static readonly Finish Urban = Of("Urban", Pattern.Digital, "#8A8E94", "#4A4E54");
    public static readonly Finish Arctic = Of("Arctic", Pattern.Arctic, "#E0E4E8", "#8C97A0");
    public static readonly Finish Carbon = Of("Carbon", Pattern.Carbon, "#1A1B1E", "#4A4D52");
    public static readonly Finish Tiger = Of("Tiger", Pattern.Tiger, "#D9782A", "#1B1B1F");
    public static readonly Finish Toxic = Of("Toxic", Pattern.Toxic, "#D9C23A", "#1F2226");
    public static readonly Finish Rust = Of("Rust", Pattern.Leather, "#8A4A2A", "#3A1E10");
    public static readonly Finish Gold = Of("Gold", Pattern.Gold, "#D4A83A", "#FFF1B8");

    /// <summary>The woodland pattern in the darker cloth of trousers.</summary>
    public static readonly Finish WoodlandTrousers = Of("Woodland", Pattern.Camouflage, "#4F5E33", "#7D6E45");

    private static Finish Of(string name, Pattern pattern, string main, string detail) => new(name, pattern, Color.Hex(main), Color.Hex(detail));
}
