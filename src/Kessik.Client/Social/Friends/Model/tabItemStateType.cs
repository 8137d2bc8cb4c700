namespace Kessik.Client.Social.Friends;

/// <summary>The presence a row shows, as the server numbers it: a state is the value at that position.</summary>
public enum tabItemStateType
{
    offline,
    online,
    inGame,
    readyToPlay,
    idle,
}
