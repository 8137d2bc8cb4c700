namespace Kessik.Backend.Meta.Matches;

/// <summary>A picture that its owner has chosen, an avatar or a group's image, as the wire names it: <c>{"current": id}</c>.</summary>
internal sealed record CurrentArt(string Current);
