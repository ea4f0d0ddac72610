using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The first battle's hint: a dark strip above the bottom of the screen with one column for each
/// control (its key in gold over what it does), and a line saying what to do first.
/// </summary>
public sealed class HintPanel
{
    /// <summary>Name of the panel's object on the HUD.</summary>
    public const string RootName = "FirstBattleHint";
    /// <summary>What each column does, in order.</summary>
    public static readonly string[] Captions = { "Move", "Aim", "Fire", "Reload", "Pause" };
    /// <summary>The line over the columns.</summary>
    public const string Prompt = "Shoot the zombies before they reach you";
    private const float ColumnWidth = 170f;
    private const float Height = 112f;
    private const float Above = 96f;

    private HintPanel(GameObject root, Label[] keys, Label prompt)
    {
        Root = root;
        Keys = keys;
        PromptLabel = prompt;
    }

    /// <summary>The panel; hidden until the battle shows it.</summary>
    public GameObject Root { get; }

    /// <summary>The key names, one a column, in the order of <see cref="Captions"/>.</summary>
    public Label[] Keys { get; }

    /// <summary>The line over the columns.</summary>
    public Label PromptLabel { get; }

    /// <summary>Builds the hidden panel on a HUD canvas.</summary>
    public static HintPanel Build(GameObject canvas)
    {
        float width = ColumnWidth * Captions.Length + 40f;
        var plate = BattleHudBuilder.Image(RootName, canvas, HudStyle.Frame);
        plate.CornerRadius = 12f;
        plate.OutlineWidth = 1.5f;
        plate.OutlineColor = HudStyle.Banner.WithAlpha(0.6f);
        plate.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, Above), new Vector2(width, Height), new Vector2(0.5f, 0f));
        var prompt = BattleHudBuilder.Text("Prompt", plate.GameObject, Prompt, 20, TextAlign.Center);
        prompt.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(width - 20f, 26), new Vector2(0.5f, 1f));
        var keys = new Label[Captions.Length];
        for (int i = 0; i < Captions.Length; i++)
        {
            float x = (i - (Captions.Length - 1) * 0.5f) * ColumnWidth;
            var key = BattleHudBuilder.Text("Key" + i, plate.GameObject, "", 24, TextAlign.Center);
            key.Color = HudStyle.Banner;
            key.Rect.Place(new Vector2(0.5f, 0f), new Vector2(x, 38), new Vector2(ColumnWidth - 8f, 30), new Vector2(0.5f, 0f));
            keys[i] = key;
            var caption = BattleHudBuilder.Text("Caption" + i, plate.GameObject, Captions[i], 18, TextAlign.Center);
            caption.Bold = false;
            caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(x, 12), new Vector2(ColumnWidth - 8f, 24), new Vector2(0.5f, 0f));
        }
        plate.GameObject.SetActive(false);
        return new HintPanel(plate.GameObject, keys, prompt);
    }
}
