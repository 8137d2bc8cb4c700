/*
 * Guards a source-level rule by reading the C# files below the server-run match folder and failing
 * with the relative paths of those that name the host-run namespace. The sources are read from
 * disk, so the test has to run from a folder inside the repository.
 */
using System.Text.RegularExpressions;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

public sealed partial class EngineBoundaryTests
{
    // What both tables use lives in Match/Table and Match/Voice; the server-run table never leans on the host-run one.
    [Fact]
    public void The_server_run_match_never_names_the_host_run_match()
    {
        var root = RepositoryRoot();
        var serverRun = Path.Combine(root, "src", "Kessik.Client", "Match", "ServerRun");
        var leaning = Directory.EnumerateFiles(serverRun, "*.cs", SearchOption.AllDirectories)
            .Where(path => NamesHostRun().IsMatch(File.ReadAllText(path)))
            .Select(path => Path.GetRelativePath(serverRun, path));

        Assert.Empty(leaning);
    }

    /// <summary>
    /// Whole words only: a using of Kessik.Client.Match.HostRun.Seats matches, Match.HostRunner
    /// does not. Comments and strings count too, since the raw text is searched.
    /// </summary>
    [GeneratedRegex(@"\bMatch\.HostRun\b")]
    private static partial Regex NamesHostRun();

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until Kessik.slnx is found; Parent is null at the
        // top of the drive, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kessik.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
