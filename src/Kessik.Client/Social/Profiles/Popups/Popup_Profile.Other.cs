using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Ports;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Profiles;

// Another player's card.
public sealed partial class Popup_Profile
{
    private const float ReportSeconds = 2;

    private readonly Row otherPlayersSection = new(Gap.Medium);
    private readonly GameButton friendStatus =
        new(Tone.Confirm, "درخواست دوستی", size: ButtonSize.Small) { Icon = Glyph.AddFriend };
    private readonly GameButton unfriendBtn = new(Tone.Danger, "حذف دوست", size: ButtonSize.Small) { Icon = Glyph.RemoveFriend };
    private readonly GameButton reportOption = new(Tone.Quiet, "گزارش", size: ButtonSize.Small) { Icon = Glyph.Flag };
    private readonly BtnPrivateChat btnPrivateChat = new();
    private socialTabItemType? friendTabItemType;
    private bool notFromChatView = true;
    private int playerId;

    /// <summary>Null on the card that the player opens from the HUD.</summary>
    public OtherUserProfileDataStructure? UserData { get; private set; }

    public Popup_Profile Setup(
        OtherUserProfileDataStructure data, OtherUserAchievmentsModel achivementData, AllAchievementDataModel allAchievement,
        bool notFromChatview)
    {
        // Lists of players hold the player too, who must not be offered their own friendship.
        (UserData, playerId, itsMe) = (data, data.ID, $"{data.ID}" == DataStore.Field<ID>().Text);
        InitializeVariables(data.QuorvelID, data.AvatarId, data.ProfileName, achivementData, allAchievement);
        ShowRecord($"{data.CupCount}", $"{data.CityWins}", $"{data.RizovWins}", $"{data.RorivaWins}");
        PlayerGoldenNameTheme.Apply(profileName, data.ProfileTheme);
        profileHiddingTagPresenter.SetupOtherUserTag(data.ClanTagName);

        notFromChatView = notFromChatview;
        DisableUnfriendBtn(data);
        if (IsBot(data.ID))
            LeaveOutWhatABotLacks();
        otherPlayersSection.Active = !itsMe;
        return this;
    }

    /// <summary>Bots, at the tables and among every player's friends, are the only players below the accounts' ids.</summary>
    private static bool IsBot(int id) => id < 0;

    /// <summary>
    /// A bot has no account: no code to quote, nothing to report, no friendship to ask for or end (a bot friend is one for
    /// good), and it reads no lines.
    /// </summary>
    private void LeaveOutWhatABotLacks() =>
        (quorvelId.Node.Active, reportOption.Active, unfriendBtn.Active, btnPrivateChat.Node.Active, friendStatus.Active) =
        (false, false, false, false, false);

    /// <summary>
    /// The card of one of the game server's bots, which has no account: its name and face as its seat shows them, nothing won,
    /// no code and no friendship to ask for. It opens over every other popup, as another player's card does.
    /// </summary>
    public static Popup_Profile OpenBot(int id, string? name, string? avatarId)
    {
        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Profile>();
        popup.Node.DrawOrder = SortingLayer.Popup.At(ProfileOpenerImplementation.SortingOrder);
        popup.Setup(new(id, name, avatarId, 0, 0, 0, 0, null, IsSearchable: false), new(null), new(null), notFromChatview: true);
        popup.LeaveOutWhatABotLacks();
        return popup;
    }

    /// <summary>From a row of the friends tab. A request's row has its own answers, so its card offers no friendship.</summary>
    public Popup_Profile Setup(
        OtherUserProfileDataStructure data, Node? clickedItem, socialTabItemType friendTabItemType,
        OtherUserAchievmentsModel achievements, AllAchievementDataModel all)
    {
        this.friendTabItemType = friendTabItemType switch
        {
            socialTabItemType.Requests or socialTabItemType.PlayMate => friendTabItemType,
            socialTabItemType.Friend => null,
            _ => throw new NotSupportedException("This friendTabItemType not handled"),
        };
        return Setup(data, achievements, all, notFromChatview: true);
    }

    /// <summary>
    /// A friend's card offers removal and a private chat, unless it was opened from that chat; anyone else's offers friendship,
    /// unless they keep themselves out of searches, and a playmate's row always does.
    /// </summary>
    public void DisableUnfriendBtn(OtherUserProfileDataStructure data)
    {
        var isFriend = DataStore.Field<Features.Core.DataManagement.Friends>().value.Contains(playerId);
        unfriendBtn.Active = isFriend && notFromChatView;
        btnPrivateChat.dto = new BtnPrivateChatDto
        {
            PlayerId = $"{data.ID}",
            CloseProfilePopup = (then, delay) => Close(then, delay),
            OpponnentProfileName = data.ProfileName,
            OpponnentProfileTheme = data.ProfileTheme,
            Avatar = data.AvatarId,
        };
        btnPrivateChat.Node.Active = isFriend && notFromChatView;
        friendStatus.Active = friendTabItemType == socialTabItemType.PlayMate
            || (friendTabItemType is null && !isFriend && data.IsSearchable != false);
    }

    public void FriendRequest()
    {
        Bus.Propagate(new SocialAddFriend("ByProfile"), this);
        Bus.Propagate(new SocialAddFriend("Total"), this);
        friendStatus.IsBusy = true;
        ServiceLocator.Find<SocialServerManager>().AddFriend(
            () => Tell("درخواست شما برای شخص مورد نظر ارسال شد"),
            failure =>
            {
                Log.Info("Sending invite to player failed.");
                Tell(SocialServerManager.Explain(failure));
            },
            $"{playerId}", null, null);

        void Tell(string message)
        {
            friendStatus.IfAlive()?.IsBusy = false;
            Open<Popup_SocialMessage>().SetMessage(message);
        }
    }

    public void Unfriend() => Open<Popup_RemoveFriend>().Execute(playerId, profileName.Text, this);

    /// <summary>The server has no route for a report from a profile: the player is only thanked.</summary>
    public void OnReportButtonPressed()
    {
        Open<Popup_Message>().Setup(
            ReportStaticStrings.ReportTitle, ReportStaticStrings.ReportConfirmMessage,
            confirmButtonAction: Report, cancelButtonAction: () => Log.Info("cancel Report"));

        // The manager keeps the time, so that the overlay goes even if this card has gone first.
        void Report()
        {
            LoadingOverlay.Show();
            PopupAndStateManagerInstance.DelayCall(ReportSeconds, () =>
            {
                reportOption.IfAlive()?.Active = false;
                LoadingOverlay.Hide();
                Toast.Show(ReportStaticStrings.ReportSubmitted);
            });
        }
    }

    private Row OtherPlayersSection()
    {
        friendStatus.SetClicked(FriendRequest);
        unfriendBtn.SetClicked(Unfriend);
        reportOption.SetClicked(OnReportButtonPressed);
        return otherPlayersSection.Hidden().Holding(friendStatus, btnPrivateChat.Node, unfriendBtn, reportOption);
    }
}
