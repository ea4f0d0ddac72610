namespace Marrowfield.Game.Art.Textures;

/// <summary>Wandering dark lines, the cracks in asphalt, concrete and plaster.</summary>
public static class CrackLines
{
    /// <summary>Draws <paramref name="count"/> cracks of up to <paramref name="length"/> texels, darkening by <paramref name="shade"/>.</summary>
    public static void Draw(TextureCanvas canvas, Random rng, int count, int length, float shade)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Next(canvas.Size), y = rng.Next(canvas.Size);
            float heading = (float)(rng.NextDouble() * Math.PI * 2);
            int steps = length / 2 + rng.Next(length / 2);
            for (int s = 0; s < steps; s++)
            {
                heading += (float)(rng.NextDouble() - 0.5) * 0.7f;
                x += MathF.Cos(heading);
                y += MathF.Sin(heading);
                canvas.Shade((int)x, (int)y, shade);
            }
        }
    }
}
