/*
 * Scans the text of the sources under src and fails on a C# file outside the kit's folder that
 * contains the word Palette. Since it reads text and not symbols, a mention in a comment or a
 * string counts too.
 */
using System.Text.RegularExpressions;

namespace Kessik.Client.Tests.Ui.Kit;

public sealed partial class KitBoundaryTests
{
    [Fact]
    public void Only_the_kit_names_the_palette()
    {
        var sources = Path.Combine(RepositoryRoot(), "src");
        // The closing separator keeps a sibling folder whose name merely begins with Kit from
        // passing as the kit.
        var kit = Path.Combine(sources, "Kessik.Client", "Ui", "Kit") + Path.DirectorySeparatorChar;
        var outside = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(kit, StringComparison.Ordinal))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(path => NamesPalette().IsMatch(File.ReadAllText(path)))
            .Select(path => Path.GetRelativePath(sources, path));

        Assert.Empty(outside);
    }

    /// <summary>
    /// The word boundaries let Palette.Night match but not a longer name such as Palettes.
    /// </summary>
    [GeneratedRegex(@"\bPalette\b")]
    private static partial Regex NamesPalette();

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries to the one holding the solution; above the
        // root Parent is null, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kessik.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
