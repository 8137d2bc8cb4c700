/*
 * Runs the referral screen from opening to closing. Setup fits the header and asks ReferralManager
 * for the slots; success leads to InstantiateRows, which makes one ReferralRowItem per slot and
 * gives their nodes to the list, while failure puts the list in its failed state and opens a
 * message. The slots themselves live in ReferralManager, and rowItems holds just the components
 * built from them. Sharing an invitation is a separate path that does not need the slots to have
 * loaded.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Ports;
using Kessik.Client.Services.Links;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Referral;

/// <summary>The player's invitation slots and what each pays, and the button that shares their link.</summary>
public sealed class Popup_Referral() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f, RowsHeight = 560;

    private readonly ListView rowParent = new("جایی برای دعوت نیست.", Glyph.AddFriend);
    private readonly Paragraph header = new("دوستانت را به کسیک دعوت کن؛ برای هر دوستی که با لینک تو بیاید جایزه می‌گیری.");

    public List<ReferralRowItem> rowItems { get; } = [];

    public Popup_Referral Setup()
    {
        SetBackButtonPosition();
        GetReferralRowsRequest();
        return this;
    }

    /// <summary>The header keeps within the visible width of the screen.</summary>
    public void SetBackButtonPosition()
    {
        var visible = Stage.Size.X - (2 * Gap.Large);
        if (header.SizeDelta.X > visible)
            header.SizeDelta = header.SizeDelta with { X = visible };
    }

    public void GetReferralRowsRequest() =>
        ServiceLocator.Find<ReferralManager>().GetReferralRowsRequest(ReferralRequestSuccess, ReferralRequestFail, mustShowLoadOverlay: true);

    public void ReferralRequestSuccess() => InstantiateRows();

    public void ReferralRequestFail()
    {
        // Hands the list the request method itself as its retry, so another attempt reports
        // through the same two callbacks.
        rowParent.ShowFailed(GetReferralRowsRequest);
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);
    }

    public void InstantiateRows()
    {
        // A retry that succeeds comes through here again, and without this the rows of an earlier
        // load would stay beside the new ones.
        rowItems.Clear();
        foreach (var slot in ServiceLocator.Find<ReferralManager>().GetReferralRows())
        {
            var row = new ReferralRowItem();
            // Each item is new and gets one of the two setups, because a setup appends rewards and
            // does not clear earlier ones.
            if (slot.done)
                row.DoneSetup(slot);
            else
                row.UndoneSetup(slot);
            rowItems.Add(row);
        }

        rowParent.Show(rowItems.Select(row => (SceneObject)row.Node));
    }

    /// <summary>Copies the invitation and hands it to the system's sharing.</summary>
    public void OnInviteButtonClick()
    {
        // A missing ApplicationPort gives an empty link and a missing DomainResolverService an
        // empty share link; the text is still sent with its descriptions.
        var link = ServiceLocator.FindOrNull<ApplicationPort>()?.GenerateDeepLinkUrl(
            DeepLinkType.Referral, new Dictionary<string, string> { ["id"] = DataStore.Field<QuorvelID>().Text }) ?? "";
        var share = ServiceLocator.FindOrNull<DomainResolverService>()?.GetMetrixShareLink() ?? "";
        var text = $"{message_ReferralDescription}{share}\n{message_ReferralDescription2}{link}";
        Device.Share(text);
        Log.Info($"generated deeplink code {link}");
        Toast.Show("متن دعوت کپی شد.", 3);
    }

    public void OnHintButtonClick() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralHint, message_ReferralHint);

    public void OnBackButtonClick()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, CloseDelay);
    }

    protected override Node Layout() => new DialogFrame("دعوت از دوستان", OnBackButtonClick, Tone.Primary)
    {
        new Row(Gap.Medium) { header.Grow(), new IconButton(Glyph.Help, OnHintButtonClick).Named("ReferralHint") }.FillWidth(),
        rowParent.FillWidth().Tall(RowsHeight),
        new GameButton(Tone.Confirm, "دعوت دوستان", OnInviteButtonClick) { Icon = Glyph.Share }.Named("ReferralInvite"),
    };
}
