namespace Kessik.Backend.Meta.Players;

/// <summary>An account as it is stored. It is never sent as it is: see <see cref="Profiles"/>.</summary>
public sealed record Player(
    int Id, string Uuid, string PublicCode, string PasswordSalt, DateTimeOffset Created, string? Mobile, string? Email,
    string ProfileName, string Avatar, string? ProfileTheme, bool VisibleNameTheme, bool IsSearchable, int AgeRange,
    int SessionNumber, int Cup, Tally City, Tally Rizov, Tally Roriva)
{
    public string Username => $"player-{PublicCode}";

    public override string ToString() => $"player {Id}";
}

public readonly record struct Tally(int Wins, int Loses);

/// <summary>The ids of the avatars, whose pictures ship with the client.</summary>
public static class Avatars
{
    public static IReadOnlyList<string> Active { get; } = [.. Enumerable.Range(1, 32).Select(id => $"{id}")];

    /// <summary>Those that every player owns: all of them, while none is for sale.</summary>
    public static IReadOnlyList<string> Default => Active;
}
