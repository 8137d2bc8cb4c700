namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One reaction the bubble offers: its icon, what a tap does, and whether it is the player's own.</summary>
public sealed class ReactionIconInBubbleViewModel(ReactionIconAsset asset, Action onClickAction, bool isReactionSelected)
{
    public ReactionIconAsset Asset { get; } = asset;

    public Action OnClickAction { get; } = onClickAction;

    public bool IsReactionSelected { get; set; } = isReactionSelected;
}
