namespace GameRules.Application.Contract.Boundary.Input.Requests;

/// <summary>A player's request to the rules; <see cref="requesterId"/> is the sender's seat, -1 until the sender sets it.</summary>
public class Request
{
    public int requesterId = -1;
}
