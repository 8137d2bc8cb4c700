using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters;

/// <summary>The bubble of reactions to choose from, opened at a banner's plus button.</summary>
public interface SelectReactionsBubbleOpener
{
    void OpenBubble(List<ReactionIconInBubbleViewModel> data, ViewPlacement plusButtonViewPlacement);

    void CloseBubble();
}
