using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Gifting.Popups;

/// <summary>
/// Which friend the shop's gifts are for: the player's friends, each a row with their face, name and public id; a tap chooses
/// and closes. Gifts go to friends only, as the server checks.
/// </summary>
public sealed class Popup_ChooseGiftReceiver() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public const string Title = "هدیه برای کدام دوست؟";
    /// <summary>Said too when the friends are only the house's company, whom the friends' page lists and no gift reaches.</summary>
    public const string NoFriends = "هنوز دوستی نداری که هدیه بگیرد؛ دوستی را با کد بازیکنش از صفحهٔ دوستان اضافه کن.";
    public const string Failed = "فهرست دوستانت نیامد؛ دوباره امتحان کن.";
    public const float FaceSide = Extent.Medium;

    private readonly ScrollView list = new(gap: Gap.Small);
    private readonly Paragraph note = new Paragraph("", Tone.Quiet) { Active = false }.Named("GiftReceiverNote");
    private Action<PlayerInfoModel>? chosen;

    public IReadOnlyList<ListRow> Rows => [.. list.Content.Children.OfType<KitButton>().SelectMany(button => button.Children.OfType<ListRow>())];

    public static void Open(Action<PlayerInfoModel> onChosen)
    {
        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_ChooseGiftReceiver>();
        popup.chosen = onChosen;
        if (ServiceLocator.FindOrNull<FriendsList>() is not { } social)
        {
            popup.Show([]);
            return;
        }

        LoadingOverlay.Show();
        _ = Fill(popup, social);
    }

    private static async Task Fill(Popup_ChooseGiftReceiver popup, FriendsList social)
    {
        var friends = await social.GetFriends();
        LoadingOverlay.Hide();
        if (popup.IsDestroyed)
            return;
        if (friends is null)
            popup.ShowNote(Failed);
        else
            // The bots that keep a new player company hold no account that a gift could reach.
            popup.Show([.. friends.Where(friend => friend.Id > 0).Select(Of)]);
    }

    public static PlayerInfoModel Of(Friend friend) => new(friend.Id, friend.Code, friend.Name, friend.AvatarSlug);

    /// <summary>The rows of these friends, in their order.</summary>
    public Popup_ChooseGiftReceiver Show(IReadOnlyList<PlayerInfoModel> friends, Action<PlayerInfoModel>? onChosen = null)
    {
        chosen = onChosen ?? chosen;
        list.Content.DestroyChildren();
        foreach (var friend in friends.Where(friend => friend.PlayerQuorvelId.Length > 0))
        {
            var row = new ListRow(RewardPictures.Avatar(friend.AvatarSlug, FaceSide), friend.PlayerName,
                new Caption(Persian.Code(friend.PlayerQuorvelId)));
            row.Add(new Icon(Glyph.Gift, Extent.Small, Tone.Primary));
            list.Content.Add(row.Tappable(() => Choose(friend)));
        }

        if (friends.Count == 0)
            ShowNote(NoFriends);
        else
            note.Active = false;
        return this;
    }

    protected override Node Layout() => new DialogFrame(Title, Tone.Primary)
    {
        note.FillWidth(),
        list.FillWidth().Sized(0, 560),
        new GameButton(Tone.Secondary, "بستن", () => Close()),
    };

    private void ShowNote(string text) => (note.Text, note.Active) = (text, true);

    private void Choose(PlayerInfoModel friend)
    {
        var onChosen = chosen;
        Close();
        onChosen?.Invoke(friend);
    }
}
