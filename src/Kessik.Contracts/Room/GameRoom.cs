namespace InterfaceAdapters.Contract.GameRoom.Interfaces;

/// <summary>Sent bare when the match scene opens: this client takes its seat in the match's room.</summary>
public struct JoinToRoomRequest
{
    public Guid matchId;
    public Guid jointClient;
    public string VoiceChatId;
}

public struct LeaveFromRoomRequest
{
    public Guid matchId;
    public Guid leftClient;
}

public struct LeaveNotification
{
    public Guid leftClient;
}
