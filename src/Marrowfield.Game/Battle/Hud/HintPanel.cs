using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The first battle's hint: a dark strip above the bottom of the screen with one column for each
/// control (its key in gold over what it does), a line saying what to do first, and one saying that
/// zombies come from every side, with a pointer toward the nearest one out of view.
/// </summary>
public sealed class HintPanel
{
    /// <summary>Name of the panel's object on the HUD.</summary>
    public const string RootName = "FirstBattleHint";
    /// <summary>What each column does, in order.</summary>
    public static readonly string[] Captions = { "Move", "Aim", "Fire", "Reload", "Pause" };
    /// <summary>The line over the columns.</summary>
    public const string Prompt = "Shoot the zombies before they reach you";
    /// <summary>The line under it, beside the pointer.</summary>
    public const string EverySide = "Zombies come from every side";
    private const float ColumnWidth = 170f;
    // Above the bottom bars and under the low-health warning.
    private const float Height = 118f;
    private const float Above = 96f;
    private const float PointerSize = 24f;
    private const float SidesRight = 130f;

    private HintPanel(GameObject root, Label[] keys, Label prompt, Label sides, ImageView pointer, Label distance)
    {
        Root = root;
        Keys = keys;
        PromptLabel = prompt;
        SidesLabel = sides;
        Pointer = pointer;
        PointerDistance = distance;
    }

    /// <summary>The panel; hidden until the battle shows it.</summary>
    public GameObject Root { get; }

    /// <summary>The key names, one a column, in the order of <see cref="Captions"/>.</summary>
    public Label[] Keys { get; }

    /// <summary>The line over the columns.</summary>
    public Label PromptLabel { get; }

    /// <summary>The line saying that zombies come from every side.</summary>
    public Label SidesLabel { get; }

    /// <summary>Points toward the nearest zombie out of view (up for ahead, down for behind); hidden when there is none.</summary>
    public ImageView Pointer { get; }

    /// <summary>How far that zombie is, beside the pointer.</summary>
    public Label PointerDistance { get; }

    /// <summary>Builds the hidden panel on a HUD canvas, its pointer drawn with <paramref name="pointer"/> (pointing up).</summary>
    public static HintPanel Build(GameObject canvas, Sprite? pointer = null)
    {
        float width = ColumnWidth * Captions.Length + 40f;
        var plate = BattleHudBuilder.Image(RootName, canvas, HudStyle.Frame);
        plate.CornerRadius = 12f;
        plate.OutlineWidth = 1.5f;
        plate.OutlineColor = HudStyle.Banner.WithAlpha(0.6f);
        plate.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, Above), new Vector2(width, Height), new Vector2(0.5f, 0f));
        var prompt = BattleHudBuilder.Text("Prompt", plate.GameObject, Prompt, 20, TextAlign.Center);
        prompt.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(width - 20f, 24), new Vector2(0.5f, 1f));
        var sides = BattleHudBuilder.Text("EverySide", plate.GameObject, EverySide, 17, TextAlign.Right);
        sides.Bold = false;
        sides.Rect.Place(new Vector2(0.5f, 1f), new Vector2(SidesRight, -31), new Vector2(width * 0.5f, 22), new Vector2(1f, 1f));
        var arrow = BattleHudBuilder.Image("Pointer", plate.GameObject, HudStyle.Text);
        arrow.Sprite = pointer;
        arrow.Rect.Place(new Vector2(0.5f, 1f), new Vector2(SidesRight + 8f + PointerSize * 0.5f, -31f - 11f), new Vector2(PointerSize, PointerSize));
        var distance = BattleHudBuilder.Text("PointerDistance", plate.GameObject, "", 17, TextAlign.Left);
        distance.Bold = false;
        distance.Rect.Place(new Vector2(0.5f, 1f), new Vector2(SidesRight + 16f + PointerSize, -31), new Vector2(120, 22), new Vector2(0f, 1f));
        var keys = new Label[Captions.Length];
        for (int i = 0; i < Captions.Length; i++)
        {
            float x = (i - (Captions.Length - 1) * 0.5f) * ColumnWidth;
            var key = BattleHudBuilder.Text("Key" + i, plate.GameObject, "", 24, TextAlign.Center);
            key.Color = HudStyle.Banner;
            key.Rect.Place(new Vector2(0.5f, 0f), new Vector2(x, 33), new Vector2(ColumnWidth - 8f, 28), new Vector2(0.5f, 0f));
            keys[i] = key;
            var caption = BattleHudBuilder.Text("Caption" + i, plate.GameObject, Captions[i], 17, TextAlign.Center);
            caption.Bold = false;
            caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(x, 9), new Vector2(ColumnWidth - 8f, 22), new Vector2(0.5f, 0f));
        }
        plate.GameObject.SetActive(false);
        return new HintPanel(plate.GameObject, keys, prompt, sides, arrow, distance);
    }
}
