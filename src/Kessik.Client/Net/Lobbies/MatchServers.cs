namespace Kessik.Client.Net.Lobbies;

/// <summary>The game backend's and the voice services' addresses and keys that an admission names, one to one.</summary>
public sealed record MatchServers(
    string NakamaIP, int NakamaPort, string Scheme, string MatchmakingQuery, string ServerKey,
    bool VivoxActive, string VivoxServerURI, string VivoxIssuer, string VivoxDomain, string VivoxSecretKey,
    bool PhotonVoiceActive, string PhotonVoiceUrl, int PhotonVoicePort);
