/*
 * Handles two server messages for the match screen: the roles of all seats, shown to the game
 * master, and whether the game master can be rated now. Each presenter takes a live and a rejoin
 * form of its message. For roles the two differ: the live path waits for seats and reveals card by
 * card, while the rejoin path makes the cards at once and doesn't wait for their animations. For
 * the rating button both forms lead to the same method.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// Every seat's role for the game master's eyes: kept in the model for the ability panel, and shown on a card in its side's
/// frame on each seat, one card after the other; a rejoin pops them all at once.
/// </summary>
public sealed class RevealRolesForGameMasterPresenter(
    PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider, AssetProvider assetProvider, GameModel gameModel)
    : Presenter<GeneralResponseModel<GameMasterPlayerRoleBinding>>, Presenter<RejoinResponseModel<GameMasterPlayerRoleBinding>>
{
    /// <summary>
    /// Cards by the seat's logical id, kept between messages; a new card for the same id takes the
    /// old one's place here.
    /// </summary>
    private readonly Dictionary<int, RevealedRoleView> revealRolesViews = [];

    // The longest that a card waits for its seat, which the start of the match is still laying out one by one.
    private const double SeatPatienceSeconds = 10;

    public void Present(GeneralResponseModel<GameMasterPlayerRoleBinding> data) =>
        Detached.Run(RevealLive(data.response), nameof(RevealRolesForGameMasterPresenter));

    public void Present(RejoinResponseModel<GameMasterPlayerRoleBinding> data)
    {
        var roles = Remember(data.response);
        foreach (var id in roles.Keys)
            MakeCard(id);
        RevealRolesImmediately(roles);
    }

    private async Task RevealLive(GameMasterPlayerRoleBinding binding)
    {
        var roles = Remember(binding);
        // One sum for the whole loop, not one per seat: if the first seat takes 7 seconds to
        // appear, about 3 remain for all the others. Once it is spent, the remaining cards are
        // made without waiting.
        var waited = 0.0;
        foreach (var id in roles.Keys)
        {
            for (; !playerInfoViewFactory.GetLogicalIdToSeatIdMapping().ContainsKey(id) && waited < SeatPatienceSeconds; waited += Clock.Delta)
                await Yield.Frame;
            MakeCard(id);
        }
        await RevealRoles(roles, waitForEach: true);
    }

    /// <summary>
    /// Stores the roles in the model before any card is made, so they are there while the reveal
    /// still runs. A missing role list becomes an empty one, which makes no cards.
    /// </summary>
    private Dictionary<int, GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType> Remember(GameMasterPlayerRoleBinding binding)
    {
        var roles = binding.PlayerRoles ?? [];
        gameModel.AddGameStateAttribute(new PlayersRoleAttribute(roles));
        return roles;
    }

    private void MakeCard(int id) =>
        revealRolesViews[id] = playerInfoViewFactory.CreateView<RevealedRoleView>(viewConfigProvider.RequireConfig<PlayerRoleViewConfig>(), id);

    // Every card pops at once.
    private void RevealRolesImmediately(Dictionary<int, GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType> roles) =>
        RevealRoles(roles, waitForEach: false).Run(nameof(RevealRolesForGameMasterPresenter));

    private async Task RevealRoles(Dictionary<int, GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType> roles, bool waitForEach)
    {
        var cosmetics = assetProvider.RequireAssetContainer<RevealedRoleCosmeticAssetContainer>();
        // The copy lets the loop survive its own awaits: a message that arrives meanwhile may add
        // a card, and changing the dictionary during enumeration would throw.
        foreach (var (id, view) in revealRolesViews.ToList())
        {
            // Cards left from an earlier message may belong to ids that these roles don't include.
            if (!roles.TryGetValue(id, out var role))
                continue;
            var roleClass = role?.GetType();
            // Awaited in both modes, so even on a rejoin a card pops only once its side's frame
            // has been loaded.
            view.SetRoleSideCosmetic(await cosmetics.GetAsset(RoleMappings.GetSide(roleClass)));
            view.SetRoleText(RoleMappings.GetRoleName(roleClass));
            var popping = view.playScaleUpAnimation();
            // In the live reveal the second card starts after the first has finished; otherwise
            // the loop moves on while the animation runs.
            if (waitForEach)
                await popping;
        }
    }
}

/// <summary>While the server allows it, a crown button lets a player rate the game master; after each rating it cools down for 80 seconds.</summary>
public sealed class RateGodButtonPresenter(
    ViewConfigProvider viewConfigProvider, RateGodPopupViewFactory godPopupViewFactory, GameServer? gameServer, GameModel gameModel)
    : Presenter<GeneralResponseModel<GameMasterScoreAvailabilityResponse>>, Presenter<RejoinResponseModel<GameMasterScoreAvailabilityResponse>>
{
    public const int COOLDOWN_TIME = 80;

    private readonly RateGodPopupOpener rating = new(viewConfigProvider, godPopupViewFactory, gameServer, gameModel);
    /// <summary>
    /// Null until rating is first allowed, so an earlier refusal has nothing to hide.
    /// </summary>
    private RateGodButtonView? rateGodButtonView;

    public void Present(GeneralResponseModel<GameMasterScoreAvailabilityResponse> data) => ShowRateGodButton(data.response.IsAvailable);

    public void Present(RejoinResponseModel<GameMasterScoreAvailabilityResponse> data) => ShowRateGodButton(data.response.IsAvailable);

    private void ShowRateGodButton(bool isAvailable)
    {
        if (!isAvailable)
        {
            rateGodButtonView?.Hide();
            return;
        }
        var button = rateGodButtonView = godPopupViewFactory.GetOrCreateButton(viewConfigProvider.RequireConfig<RateGodOptionViewConfig>());
        // The cooldown starts with the tap that opens the popup, whether or not a rating is then
        // sent. The handler holds the local button, so it doesn't depend on the field.
        button.SetAction(() =>
        {
            ShowRatePopup();
            button.StartCoolDown(COOLDOWN_TIME, button.StopCoolDown);
        });
        button.Show();
    }

    private void ShowRatePopup() => rating.Open(nameof(RateGodButtonPresenter));
}
