using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Kessik.HostRun.Content;

/// <summary>The match names its pictures, rigs and effects only by key, such as "Art/Table/vote-back".</summary>
internal static class ArtKey
{
    public static string Of(string folder, [CallerMemberName] string name = "") =>
        $"Art/{folder}/{JsonNamingPolicy.KebabCaseLower.ConvertName(name)}";
}
