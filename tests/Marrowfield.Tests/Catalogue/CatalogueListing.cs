using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Catalogue;

/// <summary>
/// Writes authored records as an indented listing of every public value, so two ways of writing the
/// same rows can be compared line by line.
/// </summary>
public static class CatalogueListing
{
    /// <summary>The listing of <paramref name="rows"/> under the heading <paramref name="name"/>.</summary>
    public static string Of(string name, IEnumerable rows)
    {
        var text = new StringBuilder();
        Write(text, name, rows, 0);
        return text.ToString();
    }

    private static void Write(StringBuilder text, string name, object? value, int depth)
    {
        text.Append(' ', depth * 2).Append(name);
        if (Scalar(value) is { } scalar)
        {
            text.Append(" = ").Append(scalar).Append('\n');
            return;
        }
        text.Append('\n');
        if (value is IEnumerable items)
        {
            int i = 0;
            foreach (var item in items) Write(text, $"[{i++}]", item, depth + 1);
            return;
        }
        foreach (var property in value!.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            Write(text, property.Name, property.GetValue(value), depth + 1);
    }

    // A value shown on one line, or null for one whose parts are listed below it.
    private static string? Scalar(object? value) => value switch
    {
        null => "null",
        string s => s,
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Color c => Shown(c),
        ITuple tuple => "(" + string.Join(", ", Enumerable.Range(0, tuple.Length).Select(i => Scalar(tuple[i]))) + ")",
        Enum or bool or int => Convert.ToString(value, CultureInfo.InvariantCulture),
        _ => null,
    };

    // A colour as its hex code when the code gives back exactly the same colour, else its four channels.
    private static string Shown(Color c)
    {
        var b = c.ToColor32();
        var hex = $"#{b.R:X2}{b.G:X2}{b.B:X2}";
        if (b.A != 255) hex += $"{b.A:X2}";
        return Color.Hex(hex) == c ? hex : $"({Scalar(c.R)}, {Scalar(c.G)}, {Scalar(c.B)}, {Scalar(c.A)})";
    }
}
