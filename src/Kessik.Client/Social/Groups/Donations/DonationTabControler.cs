using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using Donation = Features.LayerThree.Group.GetDonationsRequestAndResponse.GetDonationsResponse.Donation;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// The donation packages, every page of them fetched before any is shown; a package is bought with the player's own gems,
/// after a question, for the group last opened.
/// </summary>
public sealed class DonationTabControler : Component
{
    public const float ToastSeconds = 3;

    private GroupServerManager groupServerManager = null!;
    private ToastController toast = null!;

    // A cell holds the whole card: its picture, its price and its button under them.
    public Grid Content { get; } = new(new(300, 320), Gap.Small, columns: 2);

    public Template<GroupDonationItem> Template { get; } = new(() => new GroupDonationItem(), nameof(GroupDonationItem));

    public int page { get; private set; } = 1;

    public List<Donation> donations { get; } = [];

    public string lastBuiedId { get; private set; } = "";

    public int itemPrice { get; private set; }

    public IReadOnlyList<GroupDonationItem> Items => [.. Content.Children.Select(child => child.Get<GroupDonationItem>()).OfType<GroupDonationItem>()];

    public void RequestToGetDonationItems() => GroupScreens.RunFlow(() => GetDonationItems(), "to list the donations");

    private async Task GetDonationItems()
    {
        if (await GroupRequesters.GetDonations(page) is { } response)
            OnSuccess(response);
        else
            OnFailed();
    }

    public void OnSuccess(GetDonationsRequestAndResponse.GetDonationsResponse response)
    {
        donations.AddRange(response.Donations);
        if (response.Next is not null)
        {
            page++;
            RequestToGetDonationItems();
            return;
        }

        page = 1;
        foreach (var donation in donations)
            Template.Instantiate(Content).setup(donation, BuyActionCall);
        LoadingOverlay.Hide();
    }

    public void OnFailed()
    {
        LoadingOverlay.Hide();
        toast.FireToast(ToastKey.DataFetchError, ToastSeconds, TriggerPlace.Instantly);
    }

    /// <summary>Asks before it buys; a wallet too small hears of the shop instead.</summary>
    public void BuyActionCall(int price, string id)
    {
        (itemPrice, lastBuiedId) = (price, id);
        if (!ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("gem", price))
        {
            notEnoughGem();
            return;
        }

        var question = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
        question.Setup(
            GroupStaticTexts.Buy, GroupStaticTexts.SureTobuy, GroupStaticTexts.Okay, GroupStaticTexts.No,
            confirmButtonAction: () => Buy(question), cancelButtonAction: NotBuy, mustDisableBackgroundButton: true);
    }

    /// <summary>One confirmation sends one donation: the confirm button rests at once.</summary>
    public void Buy(Popup_Message messagePopup)
    {
        messagePopup.confirm.Interactable = false;
        GroupScreens.RunFlow(() => Donate(DataStore.Field<LastOpenedGroup>().value, lastBuiedId), "to donate");
    }

    private async Task Donate(int groupId, string donationId)
    {
        if (await groupServerManager.Donate(groupId, donationId))
            BuyDoneServer();
        else
            BuyNotDoneByServer();
    }

    public void NotBuy()
    {
    }

    public void notEnoughGem() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>(new NotEnoughCredit("gem")).Setup(
            title_notEnoughGem, message_notEnoughGem, title_notEnoughGemConfirmButtontitle,
            confirmButtonAction: () => ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), this));

    /// <summary>
    /// The gems leave the wallet on the screen as they left it on the server, and the level bar of the group's own chat and the profile behind the
    /// popup catch up with the group's new experience.
    /// </summary>
    public void BuyDoneServer()
    {
        Log.Info("Donate SuccessFull");
        toast.FireToast(GroupStaticTexts.BuySuccessful, ToastSeconds, TriggerPlace.Instantly);
        RefreshLevelBar(DataStore.Field<LastOpenedGroup>().value);
        Stage.FindAll<Profile.SetupProfileComponent>().FirstOrDefault()?.Execute();
        ServiceLocator.Find<WalletWithdrawerService>().Withdraw("gem", itemPrice);
        ServiceLocator.Find<EventManager>().Propagate(new UserProfileWasUpdated(), this);
    }

    /// <summary>The level bar of the group's own chat, when it is open; another chat's bar is not this group's.</summary>
    public static void RefreshLevelBar(int group)
    {
        var id = group.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Chat.CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } chat && chat.ChatId == id)
            chat.OnUpdateLevelBar();
    }

    public void BuyNotDoneByServer() => toast.FireToast(GroupStaticTexts.BuyFail, ToastSeconds, TriggerPlace.Instantly);

    protected override Node Layout() => new ScrollView(Content.FillWidth()).FillWidth();

    protected override void Start()
    {
        groupServerManager = ServiceLocator.Find<GroupServerManager>();
        toast = ServiceLocator.Find<ToastController>();
        page = 1;
        LoadingOverlay.Show();
        RequestToGetDonationItems();
    }
}
