namespace Marrowfield.Game.Ui;

/// <summary>Font sizes in canvas units (1280 by 720 reference).</summary>
public static class TextSizes
{
    /// <summary>The game's name on the home screen.</summary>
    public const float Logo = 64f;
    /// <summary>Screen and dialog titles.</summary>
    public const float Title = 36f;
    /// <summary>Large buttons.</summary>
    public const float Button = 26f;
    /// <summary>Section headings and row captions.</summary>
    public const float Heading = 24f;
    /// <summary>Running text.</summary>
    public const float Body = 21f;
    /// <summary>Small buttons, chips and hints.</summary>
    public const float Small = 18f;
}
