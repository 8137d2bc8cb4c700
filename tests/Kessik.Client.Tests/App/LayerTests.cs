using System.Text.RegularExpressions;
using Kessik.Client.App;
using Kessik.Client.Tests.Match.ServerRun;

namespace Kessik.Client.Tests.App;

/// <summary>
/// The client's folders are its layers, and every reference runs down them: the app over the features, the features over
/// the shared ground, which stands on the engine and the core. A feature reaches another only through the shared ground.
/// </summary>
public sealed partial class LayerTests
{
    private const string Client = "Kessik.Client.";

    private enum Layer
    {
        Shared,
        Feature,
        App,
    }

    private static readonly Dictionary<string, Layer> Folders = new(StringComparer.Ordinal)
    {
        ["App"] = Layer.App,
        ["Match"] = Layer.Feature,
        ["Social"] = Layer.Feature,
        ["Economy"] = Layer.Feature,
        ["Ui"] = Layer.Shared,
        ["Net"] = Layer.Shared,
        ["Services"] = Layer.Shared,
        ["Content"] = Layer.Shared,
        ["Player"] = Layer.Shared,
        ["Ports"] = Layer.Shared,
    };

    /// <summary>
    /// The namespaces of the client that keep names of their own, and the folder that each lives in. A type whose file lies
    /// apart from the rest of its namespace, or that has none, is listed by its full name; the longest entry that holds a type
    /// places it.
    /// </summary>
    private static readonly (string Name, string Folder)[] Named =
    [
        ("Brindlemoor.Features.Chat", "Social"),
        ("ChatMessageBubble", "Social"),
        ("ChatMessageToolTip", "Social"),
        ("Core.Presenters", "Economy"),
        ("Features.AdvanceSupporter", "Social"),
        ("Features.Core.DataManagement", "Player"),
        ("Features.Inventory", "Player"),
        ("Features.LayerOne", "Ui"),
        ("Features.LayerThree.Group", "Social"),
        ("Features.LayerThree.Group.GroupChunckResponse", "Player"),
        ("Features.LayerThree.Group.MemberChunckResponse", "Player"),
        ("Features.LayerThree.MessagePopUp", "Ui"),
        ("Features.LayerTwo", "Player"),
        ("Features.ShopFeature", "Player"),
        ("Infrastructure", "Net"),
        ("Layer_3.Advertisements", "Services"),
        ("MessageState", "Social"),
        ("NewGameplay.BaseAbstractions", "Ui"),
    ];

    [Fact]
    public void Every_reference_of_the_client_runs_down_its_layers()
    {
        var types = typeof(KessikGame).Assembly.GetTypes().Select(type => (type, FolderOf(type))).Where(type => type.Item2 is not null);

        var crossings = Crossings(types!);

        Assert.True(crossings.Count == 0, $"{crossings.Count} references run against the layers:\n{string.Join('\n', crossings)}");
    }

    /// <summary>
    /// The compiled code cannot show a constant that another feature's text or key was copied from, nor an import that names
    /// nothing: every using line of the client's sources runs down the layers too. A namespace that lies in several folders
    /// crosses only where every folder that holds it lies beside or above the file.
    /// </summary>
    [Fact]
    public void Every_using_line_of_the_clients_sources_runs_down_its_layers()
    {
        var files = ClientSources().Select(path => (Path: path, Folder: SourceFolder(path), Text: File.ReadAllText(path)))
            .Where(file => file.Folder is not null).ToList();
        var homes = files.SelectMany(file => DeclaredNamespace().Matches(file.Text).Select(match => (Namespace: match.Groups[1].Value, file.Folder)))
            .GroupBy(home => home.Namespace, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Select(home => home.Folder!).ToHashSet(), StringComparer.Ordinal);

        var crossings = UsingCrossings(files.Select(file => (Path.GetRelativePath(RepositoryRoot(), file.Path), file.Folder!, file.Text)), homes);

        Assert.True(crossings.Count == 0, $"{crossings.Count} using lines run against the layers:\n{string.Join('\n', crossings)}");
    }

    /// <summary>
    /// A reference is placed by its type's namespace, and a using line by its file's folder: so that neither reading is passed
    /// by a file put in another folder, every type of the sources lies in the folder that places it.
    /// </summary>
    [Fact]
    public void Every_type_of_the_clients_sources_lies_in_the_folder_that_places_it()
    {
        var files = ClientSources().Select(path => (Path: path, Folder: SourceFolder(path))).Where(file => file.Folder is not null)
            .Select(file => (Path.GetRelativePath(RepositoryRoot(), file.Path), file.Folder!, File.ReadAllText(file.Path)));

        var misplaced = Misplaced(files);

        Assert.True(misplaced.Count == 0, $"{misplaced.Count} types lie apart from the folder that places them:\n{string.Join('\n', misplaced)}");
    }

    [Theory]
    [InlineData("Ui", "namespace Kessik.Client.Social.Groups;\n\npublic sealed class Stray;\n", 1)]
    [InlineData("Social", "namespace Kessik.Client.Social.Groups;\n\ninternal static partial class Kept\n{\n}\n", 0)]
    [InlineData("Player", "public enum MessageState\n{\n}\n", 1)]
    [InlineData("Social", "public enum MessageState\n{\n}\n", 0)]
    [InlineData("Social", "namespace Features.LayerThree.Group;\n\npublic sealed record GroupChunckResponse(int Count);\n", 1)]
    public void The_search_finds_a_type_apart_from_the_folder_that_places_it(string folder, string text, int found) =>
        Assert.Equal(found, Misplaced([("file.cs", folder, text)]).Count);

    private static List<string> Misplaced(IEnumerable<(string Path, string Folder, string Text)> files) =>
        files.SelectMany(file => TypesDeclaredIn(file.Text)
                .Select(type => (type.FullName, Folder: FolderOf(type.Namespace, type.FullName)))
                .Where(type => type.Folder != file.Folder)
                .Select(type => $"{file.Path}: {type.FullName} is placed in {type.Folder ?? "no folder"}, not {file.Folder}"))
            .Order(StringComparer.Ordinal)
            .ToList();

    // The types that a file declares, each in the namespace declared before it, or in none.
    private static IEnumerable<(string Namespace, string FullName)> TypesDeclaredIn(string text)
    {
        var namespaces = DeclaredNamespace().Matches(text);
        foreach (System.Text.RegularExpressions.Match type in DeclaredType().Matches(text))
        {
            var name = namespaces.LastOrDefault(declared => declared.Index < type.Index)?.Groups[1].Value ?? "";
            yield return (name, name == "" ? type.Groups[1].Value : $"{name}.{type.Groups[1].Value}");
        }
    }

    [Theory]
    [InlineData("Match", "using Kessik.Client.Social.Groups;", 1)]
    [InlineData("Match", "using static Kessik.Client.Social.Groups.GroupTexts;", 1)]
    [InlineData("Ui", "using Words = Kessik.Client.Social.Groups.GroupTexts;", 1)]
    [InlineData("Match", "using Kessik.Client.Ports;", 0)]
    [InlineData("App", "using Kessik.Client.Social.Groups;", 0)]
    [InlineData("Match", "using Shared.Words;", 0)]
    [InlineData("Economy", "public const string Word = Kessik.Client.Social.Groups.GroupTexts.Title;", 1)]
    [InlineData("Ui", "var word = global::Kessik.Client.Social.Groups.GroupTexts.Title;", 1)]
    [InlineData("Social", "public const string Word = Kessik.Client.Social.Groups.GroupTexts.Title;", 0)]
    [InlineData("Match", "var port = Kessik.Client.Ports.Ask();", 0)]
    public void The_search_finds_a_using_line_against_the_layers(string folder, string line, int found)
    {
        var homes = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal)
        {
            ["Kessik.Client.Social.Groups"] = ["Social"],
            ["Kessik.Client.Ports"] = ["Ports"],
            ["Shared.Words"] = ["Social", "Ports"],
        };
        Assert.Equal(found, UsingCrossings([("file.cs", folder, line + "\n")], homes).Count);
    }

    private static List<string> UsingCrossings(IEnumerable<(string Path, string Folder, string Text)> files, Dictionary<string, HashSet<string>> homes) =>
        files.SelectMany(file => UsingLine().Matches(file.Text)
                .Concat(QualifiedName().Matches(UsingOrNamespaceLine().Replace(file.Text, "")))
                .Select(match => match.Groups[1].Value)
                .Distinct(StringComparer.Ordinal)
                .Select(name => (Name: name, Homes: HomesOf(name, homes)))
                .Where(used => used.Homes.Count > 0 && used.Homes.All(home => Crosses(file.Folder, home)))
                .Select(used => $"{file.Folder} -> {string.Join('|', used.Homes.Order(StringComparer.Ordinal))}: {file.Path} uses {used.Name}"))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The folders of a used namespace, or of the namespace that holds a type a static or aliased using names.</summary>
    private static HashSet<string> HomesOf(string name, Dictionary<string, HashSet<string>> homes)
    {
        for (var used = name; used.Length > 0; used = used.Contains('.') ? used[..used.LastIndexOf('.')] : "")
        {
            if (homes.TryGetValue(used, out var folders))
                return folders;
        }
        return [];
    }

    private static IEnumerable<string> ClientSources()
    {
        var client = Path.Combine(RepositoryRoot(), "src", "Kessik.Client");
        var separator = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{separator}obj{separator}", StringComparison.Ordinal) && !path.Contains($"{separator}bin{separator}", StringComparison.Ordinal))
            .Select(path => Path.GetRelativePath(client, path).Replace(separator, '/'))
            .Order(StringComparer.Ordinal)
            .Select(path => Path.Combine(client, path));
    }

    private static string? SourceFolder(string path)
    {
        var client = Path.Combine(RepositoryRoot(), "src", "Kessik.Client");
        var folder = Path.GetRelativePath(client, path).Split(Path.DirectorySeparatorChar)[0];
        return Folders.ContainsKey(folder) ? folder : null;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kessik.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    [GeneratedRegex(@"^namespace ([A-Za-z0-9_.]+)", RegexOptions.Multiline)]
    private static partial Regex DeclaredNamespace();

    [GeneratedRegex(@"^ {0,4}(?:(?:public|internal|file|static|sealed|abstract|partial|readonly|ref|unsafe) )*(?:class|struct|interface|enum|record(?: class| struct)?) ([A-Za-z0-9_]+)", RegexOptions.Multiline)]
    private static partial Regex DeclaredType();

    [GeneratedRegex(@"^using (?:static )?(?:[A-Za-z0-9_]+ = )?(?:global::)?([A-Za-z0-9_.]+)(?:<[^;]*>)?;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"^(?:using|namespace) .*$", RegexOptions.Multiline)]
    private static partial Regex UsingOrNamespaceLine();

    /// <summary>A name of the client written out in full, which a constant is inlined from without a using line.</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9_.])(?:global::)?(Kessik\.Client\.[A-Za-z0-9_.]*[A-Za-z0-9_])")]
    private static partial Regex QualifiedName();

    [Theory]
    [InlineData("Economy", 1)]
    [InlineData("Ui", 1)]
    [InlineData("Match", 0)]
    [InlineData("App", 0)]
    public void The_search_finds_a_reference_against_the_layers_in_a_method_body(string folder, int found) =>
        Assert.Equal(found, Crossings([(typeof(Crossing), folder)]).Count);

    [Theory]
    [InlineData(typeof(Features.LayerThree.Group.GroupChunckResponse), "Player")]
    [InlineData(typeof(Features.LayerThree.Group.GroupResponseDeseializer), "Social")]
    [InlineData(typeof(Features.Inventory.App.Domain.Model.Sticker), "Player")]
    [InlineData(typeof(Features.ShopFeature.InGameShop.Dtos.InGameShopPackageDto), "Player")]
    public void A_type_is_placed_by_the_longest_name_that_holds_it(Type type, string folder) => Assert.Equal(folder, FolderOf(type));

    /// <summary>Every reference from the types, each in its folder, to a type of the client that lies beside or above it.</summary>
    private static List<string> Crossings(IEnumerable<(Type Type, string Folder)> types) =>
        types.SelectMany(from => WingTests.Named(from.Type)
                .Where(named => named.Assembly == typeof(KessikGame).Assembly && Crosses(from.Folder, FolderOf(named)))
                .Select(named => $"{from.Folder} -> {FolderOf(named)}: {Outer(from.Type).FullName} -> {Outer(named).FullName}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

    private static bool Crosses(string from, string? to) =>
        to is not null && to != from && Folders[to] >= Folders[from] && !(Folders[to] == Layer.Shared && Folders[from] == Layer.Shared);

    private static Type Outer(Type type) => type.DeclaringType is { } outer ? Outer(outer) : type;

    private static string? FolderOf(Type type)
    {
        var outer = Outer(type);
        return outer.FullName is { } fullName ? FolderOf(outer.Namespace ?? "", fullName) : null;
    }

    /// <summary>The folder of a type by its namespace and its full name: none for a type of the framework or the compiler.</summary>
    private static string? FolderOf(string name, string fullName)
    {
        if (name.StartsWith(Client, StringComparison.Ordinal))
        {
            var folder = name[Client.Length..].Split('.')[0];
            return Folders.ContainsKey(folder) ? folder : null;
        }
        return Named.Where(entry => fullName == entry.Name || fullName.StartsWith(entry.Name + ".", StringComparison.Ordinal))
            .OrderByDescending(entry => entry.Name.Length).FirstOrDefault().Folder;
    }

    private static class Crossing
    {
        public static object Make() => typeof(Kessik.Client.Match.HostRun.Screen.MainGamePresenterManager).Name;
    }
}
