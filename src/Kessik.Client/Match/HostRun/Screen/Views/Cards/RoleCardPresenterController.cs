using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>
/// Deals the role cards at the start of a match, one to each seat from the last to the first, and keeps the own card as
/// the tappable role card in the footer.
/// </summary>
public sealed class RoleCardPresenterController : BasePresenter
{
    private const float DealInterval = 0.25f, AfterReveal = 3;

    /// <summary>Where the cards are made: over the whole screen, so that they can fly anywhere.</summary>
    public readonly Node hud = new Node("cards").Fill();

    public Template<RoleCardPresenter> roleCardPresenter { get; } = Template.Of<RoleCardPresenter>();

    /// <summary>The art of the cards; the first configuration is the one dealt.</summary>
    public RoleCardsConfigs roleCardsConfigs { get; set; } = new([MatchCards.Roles]);

    /// <summary>The own card once it has settled, if any.</summary>
    public RoleCardPresenter? OwnCard { get; private set; }

    public void Setup(List<RoleList> roles, int myId, PlayerInfoPresenterController playerInfoPresenterController, Action? onComplete, bool isRejoining) =>
        StartRoutine(Deal(roles, playerInfoPresenterController, onComplete));

    /// <summary>Shows the own card without a deal, as on a rejoin.</summary>
    public void Setup(RoleList role) => JustShowRole(role);

    protected override Node Layout() => new Node();

    private IEnumerable<Yield> Deal(List<RoleList> roles, PlayerInfoPresenterController seats, Action? onComplete)
    {
        var cards = roleCardsConfigs.GetConfig(0);
        var players = seats.GetInGamePlayers().AsEnumerable().Reverse().ToList();
        var ownId = seats.GetMyId();
        var hasOwnCard = false;
        foreach (var player in players)
        {
            yield return Yield.Seconds(DealInterval);
            var id = player.GetPlayerData().userId;
            if (id < 0 || id >= roles.Count)
                continue;
            var role = roles[id];
            var card = Instantiate(roleCardPresenter, hud);
            if (id == MatchRules.GodSeat)
                card.Node.Scale = Vector2.Zero;
            var isThisMe = id == ownId;
            hasOwnCard |= isThisMe;
            card.Setup(cards, roleCardsConfigs.GetRoleIndex(role, 0), role, player.playerTransformSide, isThisMe,
                () => Settle(card, () => Wait(AfterReveal, () => onComplete?.Invoke())), Node);
        }
        // One who only watches is dealt no card of their own, so nothing would tell the match that the deal is over.
        if (!hasOwnCard)
            Wait(RoleCardPresenter.FlightSeconds + RoleCardPresenter.ClipLengths["in_share"] + AfterReveal, () => onComplete?.Invoke());
    }

    private void JustShowRole(RoleList role)
    {
        var card = Instantiate(roleCardPresenter, hud);
        card.Setup(roleCardsConfigs.GetConfig(0), roleCardsConfigs.GetRoleIndex(role, 0), role, () => Settle(card, null));
    }

    private void Settle(RoleCardPresenter card, Action? then)
    {
        card.Node.SetParent(Node);
        card.AdjustUI();
        OwnCard = card;
        then?.Invoke();
    }
}
