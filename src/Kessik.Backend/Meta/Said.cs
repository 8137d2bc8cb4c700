namespace Kessik.Backend.Meta;

/// <summary>An answer that only says how it went, as "{"detail": "ok"}".</summary>
internal sealed record Said(string Detail)
{
    public static Said Ok { get; } = new("ok");
}

/// <summary>A picture that a player has chosen, as "{"current": "12"}".</summary>
internal sealed record CurrentPicture(string? Current);
