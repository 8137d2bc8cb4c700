/*
 * Takes joins and leaves of a game room; the argument's type selects the Left overload.
 */
namespace InterfaceAdapters.Contract.GameRoom.Interfaces;

public interface GameRoomController
{
    Task Join(JoinToRoomRequest request);
    Task Left(LeaveFromRoomRequest request);
    Task Left(LeaveNotification notification);
}
