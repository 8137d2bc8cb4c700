/*
 * Shows the supporter's name on a sliced background, all inside one button. The name, the
 * background, the action and whether it can be tapped are set independently of one another.
 */
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterNameAttributeUnityView : SupportBannerAttributeUnityView, SupporterNameAttributeView
{
    public Label playerNameText { get; } = new Subheading().Lines(1).Gildable();
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 24 }.Fill();
    public KitButton button { get; } = new();

    public void SetPlayerName(string playerName, string? profileTheme)
    {
        playerNameText.Text = playerName;
        // Applied on each call, with a null theme too, so the label's look is decided anew along
        // with its text.
        PlayerGoldenNameTheme.Apply(playerNameText, profileTheme);
    }

    /// <summary>
    /// Needs a SupporterNameBackgroundSpriteAsset; another kind fails the cast.
    /// </summary>
    public void SetBackgroundAsset(SupporterNameBackgroundAsset asset) =>
        backgroundImage.Sprite = ((SupporterNameBackgroundSpriteAsset)asset).BackgroundSprite;

    public void SetPlayerNameButtonAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state) => button.Interactable = state;

    protected override Node Layout() =>
        button.Holding(new Stack { backgroundImage, Plate(playerNameText) }).Named("SupporterName");
}
