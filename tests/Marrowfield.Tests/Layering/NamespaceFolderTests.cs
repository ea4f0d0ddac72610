using Mono.Cecil;

namespace Marrowfield.Tests.Layering;

/// <summary>
/// Each type's namespace is the folder of its source file (told by the debug symbols), so the top
/// folders the layering tests hold are the folders a reader sees.
/// </summary>
public class NamespaceFolderTests
{
    [Theory]
    [InlineData(typeof(Marrowfield.Engine.Core.GameObject), "Marrowfield.Engine")]
    [InlineData(typeof(Marrowfield.Kit.Characters.CharacterMotor), "Marrowfield.Kit")]
    [InlineData(typeof(Marrowfield.Game.Boot), "Marrowfield.Game")]
    [InlineData(typeof(Marrowfield.Desktop.Program), "Marrowfield.Desktop")]
    public void A_types_namespace_names_the_folder_of_its_file(Type any, string project)
    {
        using var module = ModuleDefinition.ReadModule(any.Assembly.Location, new ReaderParameters { ReadSymbols = true });
        var wrong = new List<string>();
        int seen = 0;
        foreach (var type in module.Types)
        {
            if (type.Namespace.Length == 0 || FileOf(type) is not { } file) continue;
            seen++;
            string marker = $"/src/{project}/";
            int at = file.IndexOf(marker, StringComparison.Ordinal);
            string folder = at < 0 ? "?" : Path.GetDirectoryName(file[(at + marker.Length)..])!.Replace('/', '.');
            string expected = folder.Length == 0 ? project : $"{project}.{folder}";
            // The kit's and the desktop's folders are written in lower case, their namespaces not.
            if (!string.Equals(type.Namespace, expected, StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{type.FullName} in {file}");
        }
        Assert.True(seen > 0, $"no source files in the symbols of {project}");
        Assert.True(wrong.Count == 0, $"types of {project} outside the folder their namespace names:\n" + string.Join("\n", wrong));
    }

    // The file of the type's first method with written code (generated files sit in obj/); interfaces,
    // enums and delegates have none.
    private static string? FileOf(TypeDefinition type)
    {
        foreach (var method in type.Methods)
        {
            if (!method.DebugInformation.HasSequencePoints) continue;
            var file = method.DebugInformation.SequencePoints[0].Document.Url.Replace('\\', '/');
            if (!file.Contains("/obj/", StringComparison.Ordinal)) return file;
        }
        return null;
    }
}
