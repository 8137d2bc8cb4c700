/*
 * Runs group creation from the popup's button. Awake reads the gem cost and writes it into the
 * label; Execute then checks name, avatar and gems in that order and stops at the first that
 * fails. When all pass, it disables the button and sends the request through Create, which hands
 * the result to OnRequestComplete or OnRequestFail. Success rebuilds the groups tab, closes the
 * popup, updates the wallet and joins the group's socket room, while failure enables the button
 * again and shows a toast.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>The create button: it checks the name, the avatar and the gems, then asks the server for the group.</summary>
public sealed class CreateGroupBtn : GameButton
{
    private readonly Popup_GroupCreation PopupGroupCreation;

    public CreateGroupBtn(Popup_GroupCreation popup) : base(Tone.Primary, "", size: ButtonSize.Large)
    {
        PopupGroupCreation = popup;
        Clicked += Execute;
    }

    /// <summary>Shown under the name when it is missing.</summary>
    public Caption errorMessage { get; } = new Caption(GroupStaticTexts.NameShouldNotBeEmpty, Tone.Danger).AtStart().Hidden();

    /// <summary>
    /// Set in Awake, and used both for the label and for the gem check, so the price shown is the
    /// price checked.
    /// </summary>
    public int _gemCost { get; private set; }

    public string gemCostText => Text;

    /// <summary>The chosen avatar's id, or empty text when none is chosen.</summary>
    public string GetSelectedAvatar() => Objects_Meta.GroupCreationAvatars?.SelectedAvatar() ?? "";

    public void Execute()
    {
        var strip = Objects_Meta.GroupCreationFriends;
        var avatar = GetSelectedAvatar();
        var (name, info) = (PopupGroupCreation.groupNameInputField.Text, PopupGroupCreation.groupInfoInputField.Text);
        errorMessage.Active = false;
        if (string.IsNullOrEmpty(name))
        {
            AudioManager.Play(SoundType.ErrorSound);
            errorMessage.Active = true;
            // Completes a shake still running from an earlier tap, so that the new one does not
            // start from a displaced position.
            errorMessage.KillTweens(complete: true);
            errorMessage.ShakePosition(new(Gap.Tiny, 0), 0.5f, jolts: 10);
            return;
        }
        // Empty text means that no avatar is chosen or that no avatar list is registered.
        if (avatar == "")
        {
            Popups.OpenPopup<Popup_Message>().Setup("", GroupStaticTexts.AvatarShouldNotBeEmpty, GroupStaticTexts.Confirm);
            return;
        }
        if (!ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("gem", _gemCost))
        {
            // The shop opens, and the visit is recorded, only if the player confirms; the creation
            // popup's Closing runs straight away in either case.
            Popups.OpenPopup<Popup_Message>().Setup(
                GroupStaticTexts.SystemMessageTitle, GroupStaticTexts.GoToShopAndBuyGem, GroupStaticTexts.OkeOke,
                confirmButtonAction: () =>
                {
                    ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this);
                    DataStore.Set<WentToShopFromGroup>(1);
                });
            PopupGroupCreation.Closing();
            return;
        }
        // Without a registered friends strip the group is created with no invitations.
        var invited = strip?.MarkedIds() ?? [];
        Log.Info($"[CreateGroupBtn]: creating a group with avatar {avatar} and {invited.Count} invited friends");

        // One creation at a time: a second tap while the first is on its way asks for nothing.
        Interactable = false;
        RunFlow(() => Create(new() { PlayerIds = invited, AvatarId = avatar, GroupName = name, Info = info }), "to create the group");
    }

    private async Task Create(CreateGroupRequest.GroupCreationDto group)
    {
        var created = await GroupRequesters.CreateGroup(group);
        if (created.Succeeded)
            OnRequestComplete(created.Answer);
        else
            OnRequestFail(created.Failure);
    }

    /// <summary>
    /// The button stays disabled here, so it cannot send a second creation while the popup waits
    /// out CloseDelay.
    /// </summary>
    public void OnRequestComplete(CreateGroupRequest.CreateGroupResponse response)
    {
        RebuildGroupsTab();
        PopupGroupCreation.Close(null, CloseDelay);
        Server.UpdateWallet();
        // The new group's chat and events reach the player at once, without a reconnect.
        ServiceLocator.FindOrNull<SocketIOManager>()?.Emit("join_rooms", [new Dictionary<string, int[]> { ["rooms"] = [response.GroupDto.Id] }]);
    }

    /// <summary>
    /// Prefers the message in the server's error body; a body that yields none, or an empty one,
    /// gives the general text instead.
    /// </summary>
    public void OnRequestFail(string error)
    {
        Interactable = true;
        Toast(ErrorBody.ParseOrNull(error).Text("message") is { Length: > 0 } said ? said : GroupStaticTexts.CantCreateGroup);
    }

    protected override void Awake()
    {
        base.Awake();
        // A closed data store, or a value that is not a whole number, gives a cost of 0: "50"
        // becomes 50, "12.5" becomes 0. The invariant culture keeps the device's language from
        // affecting the parse.
        _gemCost = int.TryParse(DataStore.IsOpen ? DataStore.Field<GroupCreationCost>().value : "0", NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var cost) ? cost : 0;
        Text = string.Format(CultureInfo.InvariantCulture, GroupStaticTexts.GroupCreationText, Persian.Digits(_gemCost));
        Icon = Emblem.Gem;
    }

    /// <summary>The shape of a refusal as this button reads it.</summary>
    public sealed record ErrorResponse(string message = "");
}
