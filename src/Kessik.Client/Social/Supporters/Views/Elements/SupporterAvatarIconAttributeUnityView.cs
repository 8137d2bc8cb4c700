/*
 * Shows the supporter's face inside a button, so that the portrait itself takes the tap. The size
 * can be changed through Side after creation.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterAvatarIconAttributeUnityView : SupportBannerAttributeUnityView, SupporterAvatarIconAttributeView
{
    public Portrait avatarIcon { get; } = new(null, Extent.Large);

    /// <summary>The face's side: large on the supporters' tab, smaller on the compact cards.</summary>
    public float Side { set => avatarIcon.Sized(value); }
    public KitButton button { get; } = new();

    /// <summary>
    /// With a null asset or one of another kind, the conversion gives null and the picture is
    /// cleared instead of an exception being thrown.
    /// </summary>
    public void SetAvatarIcon(AvatarIconAsset? asset) => avatarIcon.Picture = (asset as UnityAvatarAsset)?.GetIcon();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() => button.Holding(avatarIcon).Named("SupporterAvatar");
}
