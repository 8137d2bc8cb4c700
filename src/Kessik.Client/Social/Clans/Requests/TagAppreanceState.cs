namespace Kessik.Client.Social.Clans.Requests;

/// <summary>Whether the player shows his clan's tag to others.</summary>
public enum TagAppreanceState
{
    Show = 0,
    Hidden = 1,
}
