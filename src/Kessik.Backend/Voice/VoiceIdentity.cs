namespace Kessik.Backend.Voice;

/// <summary>
/// How the channel voice service names its accounts: the backend serves the issuer and the domain to clients, and the game
/// server names each seat's voice by the same, so that a table finds each seat's participant.
/// </summary>
public static class VoiceIdentity
{
    public const string Issuer = "kessik", Domain = "voice.kessik";

    /// <summary>The account of a seat, as the client writes it.</summary>
    public static string Of(int seat) => $"{Issuer}:{seat}@{Domain}";
}
