namespace InterfaceAdapters.Contract.MatchMade.Interfaces;

/// <summary>What the match-maker tells the game server of a match it has made.</summary>
public struct MatchMadeInputData
{
    public string matchType;
    public Guid guidMatch;
    public List<Guid> guidClients;
    public int playersCount;
    public Guid godGuid;
}
