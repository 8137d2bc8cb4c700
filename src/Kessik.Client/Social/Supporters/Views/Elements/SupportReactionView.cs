namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One reaction's count on a banner.</summary>
public interface SupportReactionView
{
    void SetReactionAsset(ReactionIconAsset asset);

    void SetReactAmountText(string text);

    void SetOnClickAction(Action? action);

    /// <summary>Marks the local player's own reaction.</summary>
    void SetReactionPanelSelected(bool isSelected);

    void PlayParticleAnimation();

    void PlayPunchingAnimation();
}
