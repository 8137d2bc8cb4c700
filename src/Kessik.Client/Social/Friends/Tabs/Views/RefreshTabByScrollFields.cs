/*
 * State of one pull-to-refresh gesture, shared between RefreshTabByScrollComponent and the code
 * that its Execute runs.
 */
namespace Kessik.Client.Social.Friends;

public sealed class RefreshTabByScrollFields
{
    public required CustomScrollRect scrollRect { get; init; }

    public float refreshRatio { get; init; } = 1.2f;

    public required Node viewPort { get; init; }

    /// <summary>The refresh icon, which turns while the list is rebuilt.</summary>
    public required Node iocn { get; init; }

    public CreateTabComponent? createTab { get; set; }

    public bool locked { get; set; }

    public float dragData { get; set; }

    /// <summary>
    /// Null between gestures: both the end of a drag and the end of a build clear it.
    /// </summary>
    public float? startDrag { get; set; }

    public float ratio { get; init; } = 5;

    /// <summary>
    /// Set at Start to the viewport height, at least 1, divided by ratio: 1000 / 5 gives 200.
    /// </summary>
    public float dragAmount { get; set; }

    public Action<bool>? Initializing { get; set; }
}
