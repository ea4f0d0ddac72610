using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using static Marrowfield.Game.Catalogue.CharacterCustomization;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The pictures and textures of one character, made on first use and shared by every copy of its
/// models through <see cref="ArtCache"/>: clothes textures, wardrobe tiles, category icons and the
/// portraits, which are drawn from the same rigged figure as the models.
/// </summary>
public sealed class FigureArt
{
    private const int TextureSize = 64;
    private const int TileSize = 64;
    private static readonly Color TileBack = Color.Hex("#2B3037");
    private static readonly Color Ghost = Color.Hex("#7D8590");

    private readonly CharacterDesign _design;
    private readonly FigureParts.BodyPart[] _body;

    /// <summary>Art for one character.</summary>
    public FigureArt(CharacterDesign design)
    {
        _design = design;
        _body = FigureParts.Body(design.Skin, design.Outfit);
    }

    /// <summary>The texture a texture item paints.</summary>
    public Texture Texture(TextureItem item)
    {
        string name = $"{_design.ModelName}_{item.Pattern}_{item.Name}";
        return ArtCache.Get(name, () => Patterns.Make(item.Pattern, item.Main, item.Detail, TextureSize, Seed(item.Name), name));
    }

    /// <summary>The plain texture a zone starts with, in the character's colours.</summary>
    public Texture Base(BodyZone zone)
    {
        string name = $"{_design.ModelName}_{zone}";
        var colour = Array.Find(_body, b => b.Zone == zone).Part.Color;
        return ArtCache.Get(name, () => Patterns.Make(Pattern.Plain, colour, colour, 16, (int)zone, name));
    }

    /// <summary>The tile of item <paramref name="index"/> of a category: the item on a grey figure.</summary>
    public Sprite Tile(WardrobeCategory category, int index) =>
        ArtCache.Get($"{_design.ModelName}_{category.Type}_{index}", () => MakeTile(category, index));

    private Sprite MakeTile(WardrobeCategory category, int index)
    {
        var parts = new List<ModelPart>();
        var zone = FigureParts.ZoneOf(category.Type);
        foreach (var b in _body)
        {
            var ghost = b.Part with { Color = Ghost };
            parts.Add(category.IsTexture && b.Zone == zone ? b.Part with { Texture = Texture(category.Textures[index]) } : ghost);
        }
        if (!category.IsTexture)
        {
            var item = category.Meshes[index];
            parts.AddRange(FigureParts.Item(item.Look, item.Main, item.Detail));
        }
        return Render(parts, category.Type, TileBack, $"{_design.ModelName}_{category.Type}_{index}");
    }

    /// <summary>The category bar icon: the category's first item in white, without the figure.</summary>
    public Sprite Icon(WardrobeCategory category) =>
        ArtCache.Get($"{_design.ModelName}_{category.Type}_Icon", () => MakeIcon(category));

    private Sprite MakeIcon(WardrobeCategory category)
    {
        var parts = new List<ModelPart>();
        if (category.IsTexture)
        {
            var zone = FigureParts.ZoneOf(category.Type);
            foreach (var b in _body) if (b.Zone == zone) parts.Add(b.Part with { Color = Color.White });
        }
        else
        {
            var item = category.Meshes[0];
            foreach (var p in FigureParts.Item(item.Look, item.Main, item.Detail)) parts.Add(p with { Color = Color.White });
        }
        return Render(parts, category.Type, _design.Backdrop, $"{_design.ModelName}_{category.Type}_Icon");
    }

    /// <summary>Draws the rigged figure as its models start, dressed in its worn items: each segment at its joint's rest place.</summary>
    private void DrawDressed(PictureRenderer picture)
    {
        var meshes = FigureBuilder.MeshesOf(BattleFigure.Look(_design));
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            if (meshes[segment] is not { } mesh) continue;
            var at = Matrix4x4.CreateTranslation(FigureRig.RestPosition(FigureSketch.JointOf(segment)));
            var worn = Worn(BattleFigure.ZoneOf(segment));
            picture.Draw(mesh, at, Color.White, worn is null ? null : Texture(worn));
        }
        var parts = new List<ModelPart>();
        foreach (var c in _design.Wardrobe)
        {
            int index = WornIndex(c.Type);
            if (c.IsTexture || index < 0 || index >= c.Meshes.Length) continue;
            foreach (var p in FigureParts.Item(c.Meshes[index].Look, c.Meshes[index].Main, c.Meshes[index].Detail))
                parts.Add(BattleFigure.Fitted(_design, c.Type, p));
        }
        picture.Draw(parts);
    }

    /// <summary>The worn item index of a category, -1 when nothing is worn.</summary>
    public int WornIndex(CustomizationType type)
    {
        foreach (var (t, i) in _design.Worn) if (t == type) return i;
        return -1;
    }

    /// <summary>A portrait: head and shoulders, or the whole figure, turned a little.</summary>
    public Sprite Portrait(int size, bool headOnly) =>
        ArtCache.Get($"{_design.ModelName}_{(headOnly ? "Image" : "Render")}", () => MakePortrait(size, headOnly));

    private Sprite MakePortrait(int size, bool headOnly)
    {
        var backdrop = Painter.Canvas(size, size, _design.Backdrop, "Backdrop");
        Painter.Gradient(backdrop, Color.Lerp(_design.Backdrop, Color.Black, 0.6f), _design.Backdrop);
        Painter.Vignette(backdrop, 0.5f);
        var picture = new PictureRenderer(size, size, -20f, backdrop);
        if (headOnly) picture.Frame(new(-0.42f, 1.12f), new(0.42f, 2.04f), 0.02f);
        else picture.Frame(new(-0.6f, -0.05f), new(0.6f, 2.05f), 0.04f);
        DrawDressed(picture);
        var name = $"{_design.ModelName}_{(headOnly ? "Image" : "Render")}";
        return new Sprite(picture.Finish(name), name);
    }

    private TextureItem? Worn(BodyZone zone)
    {
        if (zone == BodyZone.Skin) return null;
        foreach (var c in _design.Wardrobe)
        {
            if (!c.IsTexture || FigureParts.ZoneOf(c.Type) != zone) continue;
            int index = WornIndex(c.Type);
            if (index >= 0 && index < c.Textures.Length) return c.Textures[index];
        }
        return null;
    }

    private static Sprite Render(List<ModelPart> parts, CustomizationType type, Color back, string name)
    {
        var backdrop = Painter.Canvas(TileSize, TileSize, back, "Tile");
        Painter.Gradient(backdrop, Color.Lerp(back, Color.Black, 0.35f), back);
        var picture = new PictureRenderer(TileSize, TileSize, FigureParts.YawOf(type), backdrop);
        var focus = FigureParts.FocusOf(type);
        picture.Frame(focus.Min, focus.Max, 0.06f);
        picture.Draw(parts);
        return new Sprite(picture.Finish(name), name);
    }

    private static int Seed(string text)
    {
        int h = 17;
        foreach (char c in text) h = h * 31 + c;
        return h;
    }
}
