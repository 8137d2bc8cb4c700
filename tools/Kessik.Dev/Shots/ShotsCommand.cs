/*
 * Renders the catalogue entries whose names match a filter, saves each as a PNG in the given
 * folder, and reports through the exit code whether all succeeded.
 */
using Kessik.Desktop;

namespace Kessik.Dev.Shots;

internal static class ShotsCommand
{
    public static int Run(Arguments arguments)
    {
        var size = arguments.Option("--size", PixelSize.Standard);
        var folder = arguments.Word() ?? throw new UsageException("Name a folder for the pictures.");
        // Without a second word, every entry is shot.
        var filter = arguments.Word() ?? "";
        arguments.End();

        var entries = ScreenCatalogue.Entries
            .Where(entry => entry.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (entries.Count == 0)
            throw new UsageException($"No entry's name holds '{filter}'.");
        // Count runs through the whole list, so a failed entry doesn't stop those after it.
        var failures = entries.Count(entry => !TryShoot(entry, size, Path.Join(folder, $"{entry.Name}.png")));
        return failures == 0 ? ExitCode.Success : ExitCode.Failure;
    }

    private static bool TryShoot(CatalogueEntry entry, PixelSize size, string path)
    {
        try
        {
            // The picture is saved inside the callback, while Render still holds the game open.
            entry.Render(size, game => game.SaveScreenshot(path));
            Console.WriteLine(path);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{entry.Name} failed: {failure}");
            return false;
        }
    }
}
