/*
 * Stacks a tile button and a count badge into one node, which the setters then update in place:
 * click action, visibility and number.
 */
namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The home page's icon of unused packages, with their number.</summary>
public sealed class DraftIconUnityView : Component
{
    public TileButton button { get; } = new(Glyph.Edit, Tone.Secondary, "حامی");

    public Badge draftsCount { get; } = new();

    public Node content => Node;

    public void SetOnClickAction(Action action) => button.SetClicked(action);

    /// <summary>
    /// Switches the whole stack, so the badge goes with the button.
    /// </summary>
    public void SetActive(bool state) => content.Active = state;

    public void SetDraftedSupportsCountText(int count) => draftsCount.Count = count;

    protected override Node Layout() => new Stack
    {
        button,
        draftsCount.At(Anchor.TopRight).Floating(),
    }.Named("DraftsIcon");
}
