using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The form that asks another player to be friends, with a word on where the code is found.</summary>
public sealed class Popup_NewFriend : SocialBasePopup
{
    private const float CloseDelay = 0.1f;

    public Popup_NewFriend()
    {
        var ok = new OkMessageBtn(() => Form!.message, () => this);
        OkButton = new GameButton(Tone.Primary, "باشه", ok.Execute).Named("NewFriendOk");
        Form = new(Identifiers.SendSocialRequest.SendFirendRequest) { messageButton = OkButton };
    }

    public SendSocialRequestBtn Form { get; }

    public NewFriendTooltipBtn Tooltip { get; } = new();

    /// <summary>Shown with the confirmation of a sent request.</summary>
    public GameButton OkButton { get; }

    public void Closing()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Tooltip.CloseTooltip();
        Close(null, CloseDelay);
    }

    protected override Node Layout() => new DialogFrame("دوست تازه", Closing, Tone.Primary)
    {
        new Row(Gap.Small)
        {
            new Paragraph("شناسهٔ بازیکن یا شمارهٔ تماسش را بنویس.").Grow(),
            new IconButton(Glyph.Help, Tooltip.Execute).Named("NewFriendTooltip"),
        }.FillWidth(),
        Tooltip.tooltip,
        Form,
    };
}
