using Marrowfield.Engine.Rendering;
using static Marrowfield.Game.Catalogue.CharacterCustomization;
using static Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Catalogue;

/// <summary>
/// The wardrobe of every character: categories in the order of the category bar, items in list order
/// with their prices in coins. Items priced 0 start owned; the first of some categories is worn.
/// Each wardrobe is made for its character's skin, which its faces and bare hands are painted in.
/// </summary>
public static class Wardrobes
{
    /// <summary>Rook, the drifter soldier: all twelve categories.</summary>
    public static WardrobeCategory[] Rook(string skin) => new[]
    {
        WardrobeCategory.Of(Hats,
            Mesh("Cap", ItemLook.Cap, price: 80, main: "#4B5A32", detail: "#2F3A1F"),
            Mesh("Helmet", ItemLook.Helmet, price: 220, main: "#56613B", detail: "#2D3320", removes: [Hairs]),
            Mesh("Beanie", ItemLook.Beanie, price: 110, main: "#30343A", detail: "#8A3B2E", removes: [Hairs]),
            Mesh("Beret", ItemLook.Beret, price: 160, main: "#6B1F22", detail: "#C9A640")),
        WardrobeCategory.Of(Hairs,
            Mesh("Buzz", ItemLook.Buzz, price: 0, main: "#3B2A1E"),
            Mesh("Mohawk", ItemLook.Mohawk, price: 100, main: "#3B2A1E", detail: "#B8432F"),
            Mesh("Long", ItemLook.LongHair, price: 120, main: "#4A3424")),
        WardrobeCategory.Of(Glasses,
            Mesh("Aviators", ItemLook.Aviators, price: 90, main: "#C7A25A"),
            Mesh("Goggles", ItemLook.Goggles, price: 150, main: "#2A2C2F", detail: "#D08A2A"),
            Mesh("Visor", ItemLook.Visor, price: 200, main: "#222428", detail: "#4FC3E8")),
        WardrobeCategory.Of(Mask,
            Mesh("Bandana", ItemLook.Bandana, price: 80, main: "#5F6B3A", detail: "#E2D9B8"),
            Mesh("GasMask", ItemLook.GasMask, price: 260, main: "#3C4034", detail: "#1D1F1A", removes: [Glasses]),
            Mesh("Respirator", ItemLook.Respirator, price: 140, main: "#6E7377", detail: "#C2A23A")),
        WardrobeCategory.Of(Faces,
            Texture("Calm", Pattern.FaceCalm, price: 0, main: skin, detail: "#3B2A1E"),
            Texture("Stubble", Pattern.FaceStubble, price: 60, main: skin, detail: "#3B2A1E"),
            Texture("Scar", Pattern.FaceScar, price: 120, main: skin, detail: "#3B2A1E"),
            Texture("WarPaint", Pattern.FaceWarPaint, price: 150, main: skin, detail: "#2C3B22")),
        WardrobeCategory.Of(Shirts,
            Texture("Olive", Pattern.Plain, price: 0, main: "#59663A"),
            Texture(Finishes.Woodland, price: 150),
            Texture("Sailor", Pattern.Stripes, price: 100, main: "#E4E6E8", detail: "#27344F"),
            Texture(Finishes.Pixel, price: 220)),
        WardrobeCategory.Of(Pents,
            Texture("Khaki", Pattern.Plain, price: 0, main: "#7A6B4C"),
            Texture(Finishes.WoodlandTrousers, price: 140),
            Texture("Denim", Pattern.Denim, price: 90, main: "#34486B", detail: "#9DB0CF"),
            Texture(Finishes.Arctic, price: 200)),
        WardrobeCategory.Of(Shoes,
            Mesh("Boots", ItemLook.Boots, price: 0, main: "#3A2C20", detail: "#151310"),
            Mesh("Sneakers", ItemLook.Sneakers, price: 80, main: "#C9CDD2", detail: "#F4F4F4"),
            Mesh("HighTops", ItemLook.HighTops, price: 120, main: "#7A2A2A", detail: "#EDEDED")),
        WardrobeCategory.Of(UnderCostume,
            Mesh("Vest", ItemLook.Vest, price: 200, main: "#3E4A2E", detail: "#2A321F"),
            Mesh("Plates", ItemLook.Plates, price: 320, main: "#2F3338", detail: "#4B535B"),
            Mesh("Harness", ItemLook.Harness, price: 150, main: "#3B2E22", detail: "#B9A15A")),
        WardrobeCategory.Of(BagPack,
            Mesh("Backpack", ItemLook.Backpack, price: 150, main: "#4F5A35", detail: "#3A4227"),
            Mesh("Radio", ItemLook.Radio, price: 220, main: "#3A3F36", detail: "#C23B2E"),
            Mesh("Pouches", ItemLook.Pouches, price: 120, main: "#3B2E22", detail: "#56613B")),
        WardrobeCategory.Of(Hand,
            BareHands(skin),
            Texture("Leather", Pattern.Leather, price: 70, main: "#4A3322", detail: "#24170E"),
            Texture("Wrapped", Pattern.Bandage, price: 50, main: "#E3DCCB", detail: "#B9AE96"),
            Texture(Finishes.Woodland, price: 110, name: "Camo")),
        WardrobeCategory.Of(FullCostume,
            Mesh("Hazmat", ItemLook.Hazmat, price: 450, main: "#D9C23A", detail: "#2B3440", removes: [Hats, Hairs, Glasses, Mask, UnderCostume, BagPack]),
            Mesh("Ghillie", ItemLook.Ghillie, price: 380, main: "#4B5A2A", detail: "#6B6B3A", removes: [Hats, Hairs, BagPack]),
            Mesh("Riot", ItemLook.RiotSuit, price: 420, main: "#23262B", detail: "#3A4048", removes: [Hats, Hairs, UnderCostume])),
    };

    /// <summary>Mara, the field medic: nine categories.</summary>
    public static WardrobeCategory[] Mara(string skin) => new[]
    {
        WardrobeCategory.Of(Hairs,
            Mesh("Ponytail", ItemLook.Ponytail, price: 0, main: "#1E1A18", detail: "#C23B4E"),
            Mesh("Bun", ItemLook.Bun, price: 90, main: "#1E1A18"),
            Mesh("Long", ItemLook.LongHair, price: 130, main: "#2A211C"),
            Mesh("Buzz", ItemLook.Buzz, price: 60, main: "#1E1A18")),
        WardrobeCategory.Of(Hats,
            Mesh("Cap", ItemLook.Cap, price: 90, main: "#E6E9EC", detail: "#C23B3B"),
            Mesh("Beanie", ItemLook.Beanie, price: 110, main: "#B23A48", detail: "#F2F2F2", removes: [Hairs]),
            Mesh("Helmet", ItemLook.Helmet, price: 240, main: "#E8EAEC", detail: "#C23B3B", removes: [Hairs])),
        WardrobeCategory.Of(Glasses,
            Mesh("Round", ItemLook.RoundGlasses, price: 70, main: "#B58A4A"),
            Mesh("Visor", ItemLook.Visor, price: 180, main: "#E8EAEC", detail: "#7FD7E8"),
            Mesh("Goggles", ItemLook.Goggles, price: 150, main: "#E8EAEC", detail: "#5AC8A0")),
        WardrobeCategory.Of(Mask,
            Mesh("Surgical", ItemLook.Respirator, price: 60, main: "#9FD3E0", detail: "#E8EAEC"),
            Mesh("GasMask", ItemLook.GasMask, price: 280, main: "#E8EAEC", detail: "#C23B3B", removes: [Glasses]),
            Mesh("Bandana", ItemLook.Bandana, price: 90, main: "#B23A48", detail: "#F2F2F2")),
        WardrobeCategory.Of(Faces,
            Texture("Calm", Pattern.FaceCalm, price: 0, main: skin, detail: "#1E1A18"),
            Texture("Scar", Pattern.FaceScar, price: 110, main: skin, detail: "#1E1A18"),
            Texture("WarPaint", Pattern.FaceWarPaint, price: 160, main: skin, detail: "#C23B3B")),
        WardrobeCategory.Of(Shirts,
            Texture("Scrubs", Pattern.Plain, price: 0, main: "#5FA8A0"),
            Texture("Paramedic", Pattern.Stripes, price: 160, main: "#2E3F66", detail: "#E8D34A"),
            Texture("Plaid", Pattern.Checks, price: 120, main: "#8A2E36", detail: "#2A1A1E"),
            Texture(Finishes.Arctic, price: 210),
            Texture(Finishes.Toxic, price: 260)),
        WardrobeCategory.Of(Pents,
            Texture("Scrubs", Pattern.Plain, price: 0, main: "#4E8F88"),
            Texture("Denim", Pattern.Denim, price: 90, main: "#2E3F5E", detail: "#8FA3C2"),
            Texture("Cargo", Pattern.Leather, price: 130, main: "#5A5242", detail: "#3A3428")),
        WardrobeCategory.Of(Shoes,
            Mesh("Sneakers", ItemLook.Sneakers, price: 0, main: "#EDEFF1", detail: "#5FA8A0"),
            Mesh("Boots", ItemLook.Boots, price: 110, main: "#2A2320", detail: "#111111"),
            Mesh("HighTops", ItemLook.HighTops, price: 140, main: "#C23B3B", detail: "#F2F2F2")),
        WardrobeCategory.Of(BagPack,
            Mesh("MedKit", ItemLook.Backpack, price: 160, main: "#E8EAEC", detail: "#C23B3B"),
            Mesh("Oxygen", ItemLook.Tank, price: 240, main: "#3F7FB8", detail: "#D9DDE2"),
            Mesh("Pouches", ItemLook.Pouches, price: 100, main: "#5A5242", detail: "#E8EAEC")),
    };

    /// <summary>Vex, the scrapyard punk: ten categories.</summary>
    public static WardrobeCategory[] Vex(string skin) => new[]
    {
        WardrobeCategory.Of(Hairs,
            Mesh("Mohawk", ItemLook.Mohawk, price: 0, main: "#1B1B1F", detail: "#4FE07A"),
            Mesh("Spikes", ItemLook.Mohawk, price: 120, main: "#1B1B1F", detail: "#E04FB0"),
            Mesh("Long", ItemLook.LongHair, price: 140, main: "#E8E2D0"),
            Mesh("Buzz", ItemLook.Buzz, price: 50, main: "#5A3C8A"),
            Mesh("Bun", ItemLook.Bun, price: 90, main: "#2B1B14")),
        WardrobeCategory.Of(Hats,
            Mesh("Beanie", ItemLook.Beanie, price: 90, main: "#1F1F24", detail: "#E04FB0", removes: [Hairs]),
            Mesh("Cap", ItemLook.Cap, price: 80, main: "#E04FB0", detail: "#1F1F24"),
            Mesh("Cowboy", ItemLook.Cowboy, price: 210, main: "#2B2B30", detail: "#C0C4C8", removes: [Hairs])),
        WardrobeCategory.Of(Glasses,
            Mesh("Shades", ItemLook.Aviators, price: 80, main: "#111114"),
            Mesh("Goggles", ItemLook.Goggles, price: 160, main: "#6B4A2A", detail: "#E0A030"),
            Mesh("Visor", ItemLook.Visor, price: 220, main: "#1F1F24", detail: "#E04FB0")),
        WardrobeCategory.Of(Mask,
            Mesh("Skull", ItemLook.SkullMask, price: 240, main: "#E8E2D0", detail: "#1B1B1F", removes: [Glasses]),
            Mesh("Bandana", ItemLook.Bandana, price: 80, main: "#1F1F24", detail: "#E8E2D0"),
            Mesh("Respirator", ItemLook.Respirator, price: 150, main: "#3A3A40", detail: "#4FE07A")),
        WardrobeCategory.Of(Faces,
            Texture("Calm", Pattern.FaceCalm, price: 0, main: skin, detail: "#1B1B1F"),
            Texture("WarPaint", Pattern.FaceWarPaint, price: 140, main: skin, detail: "#E04FB0"),
            Texture("Scar", Pattern.FaceScar, price: 100, main: skin, detail: "#1B1B1F")),
        WardrobeCategory.Of(Shirts,
            Texture("Leather", Pattern.Leather, price: 0, main: "#26262B", detail: "#0E0E10"),
            Texture(Finishes.Tiger, price: 200),
            Texture("Checker", Pattern.Checks, price: 130, main: "#E8E8E8", detail: "#1B1B1F"),
            Texture("Toxic", Pattern.Toxic, price: 240, main: "#4FE07A", detail: "#1B1B1F")),
        WardrobeCategory.Of(Pents,
            Texture("Ripped", Pattern.Denim, price: 0, main: "#2B2B34", detail: "#7A7A88"),
            Texture("Tartan", Pattern.Checks, price: 150, main: "#8A1F2A", detail: "#1B1B1F"),
            Texture(Finishes.Tiger, price: 190)),
        WardrobeCategory.Of(Shoes,
            Mesh("HighTops", ItemLook.HighTops, price: 0, main: "#1B1B1F", detail: "#E8E8E8"),
            Mesh("Boots", ItemLook.Boots, price: 130, main: "#5A3C8A", detail: "#111114"),
            Mesh("Sneakers", ItemLook.Sneakers, price: 90, main: "#4FE07A", detail: "#1B1B1F")),
        WardrobeCategory.Of(Hand,
            BareHands(skin),
            Texture("Studded", Pattern.Checks, price: 120, main: "#1B1B1F", detail: "#C0C4C8"),
            Texture("Taped", Pattern.Bandage, price: 60, main: "#C0C4C8", detail: "#6A6E72")),
        WardrobeCategory.Of(UnderCostume,
            Mesh("Harness", ItemLook.Harness, price: 140, main: "#1B1B1F", detail: "#C0C4C8"),
            Mesh("Plates", ItemLook.Plates, price: 300, main: "#3A3A40", detail: "#E04FB0"),
            Mesh("Vest", ItemLook.Vest, price: 180, main: "#26262B", detail: "#4FE07A")),
    };

    /// <summary>Hollis, the farmhand turned scientist: eleven categories.</summary>
    public static WardrobeCategory[] Hollis(string skin) => new[]
    {
        WardrobeCategory.Of(Hats,
            Mesh("Cowboy", ItemLook.Cowboy, price: 0, main: "#8A6A3E", detail: "#3A2A1A", removes: [Hairs]),
            Mesh("Cap", ItemLook.Cap, price: 70, main: "#2F5E3A", detail: "#E8D8A8"),
            Mesh("Helmet", ItemLook.Helmet, price: 230, main: "#D9C23A", detail: "#2B3440", removes: [Hairs]),
            Mesh("Beanie", ItemLook.Beanie, price: 100, main: "#8A5A2E", detail: "#E8D8A8", removes: [Hairs])),
        WardrobeCategory.Of(Hairs,
            Mesh("Grey", ItemLook.Buzz, price: 0, main: "#9A9A96"),
            Mesh("Long", ItemLook.LongHair, price: 120, main: "#9A9A96"),
            Mesh("Ponytail", ItemLook.Ponytail, price: 110, main: "#9A9A96", detail: "#3A2A1A")),
        WardrobeCategory.Of(Glasses,
            Mesh("Round", ItemLook.RoundGlasses, price: 0, main: "#3A2A1A"),
            Mesh("Goggles", ItemLook.Goggles, price: 140, main: "#2B3440", detail: "#D9C23A"),
            Mesh("Aviators", ItemLook.Aviators, price: 100, main: "#C7A25A")),
        WardrobeCategory.Of(Mask,
            Mesh("GasMask", ItemLook.GasMask, price: 250, main: "#2B3440", detail: "#D9C23A", removes: [Glasses]),
            Mesh("Respirator", ItemLook.Respirator, price: 130, main: "#D9DDE2", detail: "#2F5E3A"),
            Mesh("Bandana", ItemLook.Bandana, price: 70, main: "#B8432F", detail: "#E8D8A8")),
        WardrobeCategory.Of(FullCostume,
            Mesh("Hazmat", ItemLook.Hazmat, price: 400, main: "#E8D13A", detail: "#2B3440", removes: [Hats, Hairs, Glasses, Mask, BagPack]),
            Mesh("Ghillie", ItemLook.Ghillie, price: 350, main: "#6B6B3A", detail: "#8A7B4E", removes: [Hats, Hairs, BagPack]),
            Mesh("Riot", ItemLook.RiotSuit, price: 420, main: "#2B3440", detail: "#4B5664", removes: [Hats, Hairs])),
        WardrobeCategory.Of(Faces,
            Texture("Calm", Pattern.FaceCalm, price: 0, main: skin, detail: "#7A7A76"),
            Texture("Stubble", Pattern.FaceStubble, price: 50, main: skin, detail: "#7A7A76"),
            Texture("Scar", Pattern.FaceScar, price: 110, main: skin, detail: "#7A7A76")),
        WardrobeCategory.Of(Shirts,
            Texture("Flannel", Pattern.Checks, price: 0, main: "#8A2E2A", detail: "#2A1A18"),
            Texture("LabCoat", Pattern.Plain, price: 120, main: "#E8EAEC"),
            Texture("Denim", Pattern.Denim, price: 90, main: "#4A6A8A", detail: "#B8C8D8"),
            Texture("Toxic", Pattern.Toxic, price: 230, main: "#E8D13A", detail: "#1F2226")),
        WardrobeCategory.Of(Pents,
            Texture("Overalls", Pattern.Denim, price: 0, main: "#3A5A7A", detail: "#9AB0C8"),
            Texture("Khaki", Pattern.Plain, price: 80, main: "#8A7A52"),
            Texture(Finishes.WoodlandTrousers, price: 150)),
        WardrobeCategory.Of(Shoes,
            Mesh("Boots", ItemLook.Boots, price: 0, main: "#5A3E24", detail: "#1A120A"),
            Mesh("Sneakers", ItemLook.Sneakers, price: 70, main: "#D9DDE2", detail: "#2F5E3A"),
            Mesh("HighTops", ItemLook.HighTops, price: 110, main: "#2F5E3A", detail: "#E8E8E8")),
        WardrobeCategory.Of(BagPack,
            Mesh("Sprayer", ItemLook.Tank, price: 230, main: "#D9C23A", detail: "#2B3440"),
            Mesh("Backpack", ItemLook.Backpack, price: 140, main: "#8A5A2E", detail: "#5A3E24"),
            Mesh("Radio", ItemLook.Radio, price: 200, main: "#4A4A44", detail: "#D9C23A")),
        WardrobeCategory.Of(Hand,
            BareHands(skin),
            Texture("WorkGloves", Pattern.Leather, price: 60, main: "#B8945A", detail: "#6A5030"),
            Texture("Rubber", Pattern.Plain, price: 90, main: "#E8D13A")),
    };

    /// <summary>A mesh item; <paramref name="detail"/> is the main colour unless given.</summary>
    private static MeshItem Mesh(string name, ItemLook look, int price, string main, string? detail = null, params CustomizationType[] removes) =>
        new(name, price, look, Color.Hex(main), Color.Hex(detail ?? main), removes);

    /// <summary>A texture item; <paramref name="detail"/> is the main colour unless given.</summary>
    private static TextureItem Texture(string name, Pattern pattern, int price, string main, string? detail = null) =>
        new(name, price, pattern, Color.Hex(main), Color.Hex(detail ?? main));

    /// <summary>A texture item in a shared finish, under the finish's name unless given another.</summary>
    private static TextureItem Texture(Finish finish, int price, string? name = null) =>
        new(name ?? finish.Name, price, finish.Pattern, finish.Main, finish.Detail);

    /// <summary>The free bare hands a character with a hands category starts with, in its own skin.</summary>
    private static TextureItem BareHands(string skin) => Texture("Bare", Pattern.Plain, price: 0, main: skin);
}
