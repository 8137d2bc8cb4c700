using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ports;
using Kessik.Client.Ports.GameModes;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>A row of the event's standings: the face, name and clan tag, the rank with a medal for the first three, the stars and tickets.</summary>
public sealed class LiveOpsLeaderboardStandingScreenView : UnityView, LiveOpsLeaderboardStandingView
{
    public OtherUserPresenter otherUserPresenter { get; } = new();

    public List<Sprite?> topPlayersRankSprites { get; init; } =
        [KitArt.Of(Emblem.MedalGold), KitArt.Of(Emblem.MedalSilver), KitArt.Of(Emblem.MedalBronze)];

    public Image topPlayersRankImage { get; } = new Image(KitArt.Of(Emblem.MedalGold), ImageMode.Fit).Sized(Extent.Small);

    public Subheading rankText { get; } = new("", Tone.Plain);

    public Image currencyImage { get; } = new Image(KitArt.Of(Emblem.Star), ImageMode.Fit).Sized(Extent.Small);

    public Image ticketIcon { get; } = new Image(KitArt.Of(Emblem.Ticket), ImageMode.Fit).Sized(Extent.Small);

    public Subheading currencyAmountText { get; } = new("", Tone.Primary);

    public Subheading ticketsAmountText { get; } = new("", Tone.Plain);

    public KitButton button { get; } = new() { Name = "LiveOpsStanding" };

    public int UserId { get; private set; }

    public IReadOnlyList<UserAttribute> Attributes { get; private set; } = [];

    /// <summary>
    /// Whether the row is a person's, whose card the meta server has. The game server's bots stand under negative ids: they
    /// have no account, and their card is what the table shows of them.
    /// </summary>
    public bool HasProfile => UserId > 0;

    public string? ProfileName { get; private set; }

    public string? AvatarId { get; private set; }

    public void SetData(PlayerLeaderboardData playerLeaderboardData)
    {
        _ = Node;
        UserId = playerLeaderboardData.UserId;
        (ProfileName, AvatarId) = (playerLeaderboardData.ProfileName, playerLeaderboardData.AvatarId);
        button.SetClicked(OpenProfile);
        Attributes = CreateUserAttributes(playerLeaderboardData);
        otherUserPresenter.Present(Attributes);
        var rank = playerLeaderboardData.Rank;
        topPlayersRankImage.Active = rank is >= 1 and <= 3;
        if (rank is >= 1 and <= 3 && rank <= topPlayersRankSprites.Count && topPlayersRankSprites[rank - 1] is { } medal)
            topPlayersRankImage.Sprite = medal;
        rankText.Text = LiveOpsText.Digits(rank);
        currencyAmountText.Text = LiveOpsText.Digits(playerLeaderboardData.LiveOpsCurrencyCount);
        ticketsAmountText.Text = LiveOpsText.Digits(playerLeaderboardData.TicketCount);
    }

    public static List<UserAttribute> CreateUserAttributes(PlayerLeaderboardData row)
    {
        List<UserAttribute> attributes =
        [
            new UserProfileImplementation(row.UserId, "", row.ProfileName),
            new UserCosmeticImplementation(row.UserId, [new UserAvatarAssetImplementation("", row.AvatarId ?? "")]),
        ];
        if (row.ClanAssociationData is { } clan)
        {
            attributes.Add(new UserTagImplementation(
                -1, clan.TagName, isHidden: false, TagCosmeticImplementation.OfClanTag(ClanRoleNames.IsOwner(clan.ClanUserRole))));
        }

        return attributes;
    }

    public void SetCurrencyViewAsset(ViewAsset? viewAsset)
    {
        if (LiveOpsText.SpriteOf(viewAsset) is { } sprite)
            currencyImage.Sprite = sprite;
    }

    public void SetTicketViewAsset(ViewAsset? viewAsset)
    {
        if (LiveOpsText.SpriteOf(viewAsset) is { } sprite)
            ticketIcon.Sprite = sprite;
    }

    /// <summary>
    /// The player's card; a failure on the way leaves no overlay and shows nothing. A bot's row opens the card that its seat
    /// at the table shows: its name and face, with nothing won, no code and no friendship to ask for.
    /// </summary>
    public void OpenProfile()
    {
        if (HasProfile)
            new ProfileCardOpener().OpenProfile(UserId);
        else
            ServiceLocator.Find<ProfileCards>().OpenBot(UserId, ProfileName, AvatarId);
    }

    protected override Node Layout()
    {
        // The medal stands over its place's number, which the first three keep beneath it.
        var rank = new Column(0) { topPlayersRankImage, rankText }.Wide(Extent.Medium);
        button.Add(new ListRow(rank, "", otherUserPresenter.Node)
        {
            new Column(Gap.Tiny)
            {
                new Row(Gap.Tiny) { currencyImage, currencyAmountText },
                new Row(Gap.Tiny) { ticketIcon, ticketsAmountText },
            }.Aligned(Align.End),
        });
        return button.FillWidth().Named("LiveOpsStandingRow");
    }
}
