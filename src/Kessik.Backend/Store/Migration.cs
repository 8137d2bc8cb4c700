namespace Kessik.Backend.Store;

/// <summary>
/// One step of the schema: a file in Store/Migrations. Steps run once each, in the order of their names,
/// so a file that has shipped is never edited or renamed; a change is a new file.
/// </summary>
public sealed record Migration(string Name, string Script)
{
    private const string Folder = "Migrations/";

    public static IEnumerable<Migration> Shipped() =>
        from resource in typeof(Migration).Assembly.GetManifestResourceNames().Order(StringComparer.Ordinal)
        where resource.StartsWith(Folder, StringComparison.Ordinal)
        select new Migration(resource[Folder.Length..], Read(resource));

    private static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(Migration).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
