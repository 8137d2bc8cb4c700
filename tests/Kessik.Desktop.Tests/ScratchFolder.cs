/*
 * Makes a temporary directory on construction and deletes it, contents included, on disposal.
 */
namespace Kessik.Desktop.Tests;

internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kessik-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
