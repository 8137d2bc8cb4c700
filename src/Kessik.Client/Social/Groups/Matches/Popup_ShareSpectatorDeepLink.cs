/*
 * Shows the link for watching a match and shares it within an invitation. Setup comes first: it
 * stores the link, shows it and makes the popup visible. ShareLink then composes the message from
 * the stored link and the player's profile name, copies it to the clipboard and passes it to the
 * device's sharing.
 */
using System.Text;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Net.Addresses;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>Shares the link by which a friend watches the match that the player is watching.</summary>
public sealed class Popup_ShareSpectatorDeepLink() : BasePopup(ClosedBy.Player)
{
    private readonly Paragraph explanation = new("دوستانت را با این لینک به تماشای همین بازی دعوت کن.");
    private readonly Caption link = new Caption(tone: Tone.Quiet).Lines(2);

    public string deepLink { get; private set; } = "";

    /// <summary>The message shared: the player's invitation, where the game is found, and the link.</summary>
    public string Message => message_ShareSpectatorDescription + DataStore.Field<ProfileName>().Text + message_ShareSpectatorDescription2
        + ServiceLocator.Find<DomainResolverService>().GetMetrixShareLink() + "\n" + message_ShareSpectatorDescription3 + deepLink;

    public void Setup(string deepLink)
    {
        this.deepLink = deepLink;
        link.Text = deepLink;
        SetMaxScale();
        Node.Active = true;
    }

    public void ShareLink()
    {
        // Message is composed anew at each read, so one copy is taken for all the steps below.
        var message = Message;
        Log.Info(message);
        // The round trip through UTF-8 turns unpaired surrogates, such as half an emoji in a cut
        // profile name, into U+FFFD; well-formed text comes back unchanged.
        message = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(message));
        Device.Clipboard = message;
        Device.Share(message);
        Log.Info("link has shared");
    }

    public void OnClose()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected override Node Layout() => new DialogFrame("دعوت به تماشا", OnClose)
    {
        explanation,
        new Well { link.FillWidth() }.FillWidth(),
        new GameButton(Tone.Primary, "هم‌رسانی لینک", ShareLink) { Icon = Glyph.Share },
    };
}
