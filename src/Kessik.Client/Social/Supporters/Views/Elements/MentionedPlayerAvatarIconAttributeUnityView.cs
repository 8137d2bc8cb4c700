/*
 * Shows the mentioned player's avatar inside a button, so that the whole portrait takes the tap.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class MentionedPlayerAvatarIconAttributeUnityView : SupportBannerAttributeUnityView, MentionedPlayerAvatarIconAttributeView
{
    public Portrait avatarIcon { get; } = new(null, Extent.Small);
    public KitButton button { get; } = new();

    /// <summary>
    /// None, or an asset of another class, turns into null at the cast, which empties the portrait
    /// instead of throwing.
    /// </summary>
    public void SetAvatarIcon(AvatarIconAsset? asset) => avatarIcon.Picture = (asset as UnityAvatarAsset)?.GetIcon();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() => button.Holding(avatarIcon).Named("MentionedAvatar");
}
