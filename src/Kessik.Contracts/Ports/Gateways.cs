namespace GameRules.Application.Contract.Ports.Gateways;

/// <summary>The voice identifier a player sent in their join request.</summary>
public struct PlayerVoiceChatDto
{
    public Guid matchId;
    public int playerId;
    public string voiceChatId;
}

public struct MatchRewards
{
    public int coin;
    public int cups;
    public int gem;
    public int xpLevel;
    public int seasonPassToken;
    public int coEfficient;
    public int star;
}
