namespace Kessik.Dev.Shots;

/// <summary>Every page and popup, gathered from all the sections in this assembly.</summary>
public static class ScreenCatalogue
{
    public static IReadOnlyList<CatalogueEntry> Entries { get; } =
    [
        .. typeof(ScreenCatalogue).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(CatalogueSection)) && !type.IsAbstract)
            .SelectMany(type => ((CatalogueSection)Activator.CreateInstance(type)!).Entries)
            .OrderBy(entry => entry.Name, StringComparer.Ordinal),
    ];

    /// <exception cref="InvalidOperationException">No entry has that name, or several have.</exception>
    public static CatalogueEntry Named(string name) => Entries.Single(entry => entry.Name == name);
}
