namespace Kessik.HostRun.Content;

/// <summary>
/// How a seat is named to the players, at either table: its id in the match counts from 0, and the number on its plate, in the
/// moderator's lines and in the header counts from 1. The game master's seat, after the players', is never numbered.
/// </summary>
public static class SeatNumber
{
    public static int Shown(int seat) => seat + 1;
}
