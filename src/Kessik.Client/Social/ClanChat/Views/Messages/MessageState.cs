/// <summary>
/// Tells a bubble how its message stands; when several apply, a text line picks edited, then
/// pending, then failed.
/// </summary>
public enum MessageState
{
    Normal = 0,
    Edited = 1,
    Pending = 2,
    Failed = 3,
}
