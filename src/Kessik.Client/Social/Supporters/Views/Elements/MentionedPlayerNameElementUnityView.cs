/*
 * Shows the mentioned player's name on a themed background, with both held in one button so that a
 * tap on either counts.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class MentionedPlayerNameElementUnityView : SupportBannerAttributeUnityView, MentionedPlayerNameElementView
{
    public Caption playerNameText { get; } = new Caption("", Tone.Plain).Lines(1);
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 20 }.Fill();
    public KitButton button { get; } = new();

    public void SetPlayerName(string name) => playerNameText.Text = name;

    /// <summary>
    /// The cast is strict, unlike the avatar's: an asset of another class throws
    /// InvalidCastException, and null fails when its sprite is read.
    /// </summary>
    public void SetNameBackground(MentionedPlayerNameBackgroundAsset asset) =>
        backgroundImage.Sprite = ((MentionedPlayerNameBackgroundSpriteAsset)asset).BackgroundSprite;

    public void SetPlayerNameButtonAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() =>
        button.Holding(new Stack { backgroundImage, Plate(playerNameText) }).Named("MentionedName");
}
