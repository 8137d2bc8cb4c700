using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// Every seat's role for the game master's eyes: kept in the model for the ability panel, and shown on a card in its side's
/// frame on each seat, one card after the other; a rejoin pops them all at once.
/// </summary>
public sealed class RevealRolesForGameMasterPresenter(
    PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider, AssetProvider assetProvider, GameModel gameModel)
    : Presenter<GeneralResponseModel<GameMasterPlayerRoleBinding>>, Presenter<RejoinResponseModel<GameMasterPlayerRoleBinding>>
{
    private readonly Dictionary<int, RevealedRoleView> revealRolesViews = [];

    public void Present(GeneralResponseModel<GameMasterPlayerRoleBinding> data)
    {
        var roles = Bind(data.response!);
        Detached.Run(RevealRoles(roles, waitForEach: true), nameof(RevealRolesForGameMasterPresenter));
    }

    public void Present(RejoinResponseModel<GameMasterPlayerRoleBinding> data) =>
        RevealRoles(Bind(data.response!), waitForEach: false).Run(nameof(RevealRolesForGameMasterPresenter));

    private Dictionary<int, GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType> Bind(GameMasterPlayerRoleBinding binding)
    {
        var roles = binding.PlayerRoles ?? [];
        gameModel.AddGameStateAttribute(new PlayersRoleAttribute(roles));
        var config = viewConfigProvider.GetConfig<PlayerRoleViewConfig>()!;
        foreach (var id in roles.Keys)
            revealRolesViews[id] = playerInfoViewFactory.CreateView<RevealedRoleView>(config, id);
        return roles;
    }

    private async Task RevealRoles(Dictionary<int, GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType> roles, bool waitForEach)
    {
        var cosmetics = assetProvider.GetAssetContainer<RevealedRoleCosmeticAssetContainer>()!;
        foreach (var (id, view) in revealRolesViews.ToList())
        {
            if (!roles.TryGetValue(id, out var role))
                continue;
            var roleClass = role?.GetType();
            view.SetRoleSideCosmetic(await cosmetics.GetAsset(RoleMappings.GetSide(roleClass)));
            view.SetRoleText(RoleMappings.GetRoleName(roleClass));
            var popping = view.playScaleUpAnimation();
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
    private RateGodButtonView? rateGodButtonView;

    public void Present(GeneralResponseModel<GameMasterScoreAvailabilityResponse> data) => ShowRateGodButton(data.response!.IsAvailable);

    public void Present(RejoinResponseModel<GameMasterScoreAvailabilityResponse> data) => ShowRateGodButton(data.response!.IsAvailable);

    private void ShowRateGodButton(bool isAvailable)
    {
        if (!isAvailable)
        {
            rateGodButtonView?.Hide();
            return;
        }
        var button = rateGodButtonView = godPopupViewFactory.GetOrCreateButton(viewConfigProvider.GetConfig<RateGodOptionViewConfig>()!);
        button.SetAction(() =>
        {
            rating.Open(nameof(RateGodButtonPresenter));
            button.StartCoolDown(COOLDOWN_TIME, button.StopCoolDown);
        });
        button.Show();
    }
}
