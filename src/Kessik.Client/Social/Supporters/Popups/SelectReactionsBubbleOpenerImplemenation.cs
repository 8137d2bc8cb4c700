using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters;

/// <summary>The bubble of reactions at a banner's plus button; the last one opened is remembered, even once closed.</summary>
public sealed class SelectReactionsBubbleOpenerImplemenation : SelectReactionsBubbleOpener
{
    private Popup_ChooseSupportReaction? chooseSupportReactionPopup;

    /// <exception cref="ArgumentException">The placement is not a node's, which the bubble needs to stand by.</exception>
    public void OpenBubble(List<ReactionIconInBubbleViewModel> data, ViewPlacement plusButtonViewPlacement)
    {
        var plus = (plusButtonViewPlacement as ViewTransformPlacement)?.container
            ?? throw new ArgumentException("The reactions' bubble stands by a node.", nameof(plusButtonViewPlacement));
        chooseSupportReactionPopup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ChooseSupportReaction>();
        chooseSupportReactionPopup.Setup(data, plus);
    }

    public void CloseBubble() => chooseSupportReactionPopup?.ClosePopup();
}
