namespace Features.LayerThree.Group;

/// <summary>Who may join a group: the values are the server's, by name and by number.</summary>
public enum GroupAccessibilityType
{
    close = 0,
    open = 1,
    request_only = 2,
}
