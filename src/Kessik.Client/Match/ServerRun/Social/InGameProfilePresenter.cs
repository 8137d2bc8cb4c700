using System.Globalization;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Social;

public interface InGameProfileViewBuilder
{
    InGameProfileViewBuilder AddFriendRequestAction(Action? action);

    InGameProfileViewBuilder AddCloseButtonAction(Action? action);

    InGameProfileViewBuilder AddQuorvelIdButtonAction(Action? action);

    InGameProfileView Build();
}

/// <summary>Fills a profile popup from the profile; the medal count always reads 0.</summary>
public sealed class InGameProfileViewBuilderImplementation(InGameProfileView view, AssetProvider assetProvider) : InGameProfileViewBuilder
{
    private readonly InGameProfileView _view = view;
    private readonly AssetProvider _assetProvider = assetProvider;

    /// <exception cref="FormatException">The avatar's id is not a whole number.</exception>
    public InGameProfileViewBuilder WithModel(ProfileResponse model)
    {
        var id = int.Parse(model.Avatar?.Current ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        _view.SetAvatar(_assetProvider.RequireAssetContainer<AvatarIconAssetContainer>().GetAsset(id).GetAwaiter().GetResult());
        _view.SetUsername(model.ProfileName, model.ProfileTheme);
        _view.SetMedalCountText(0);
        _view.SetQuorvelId(model.QuorvelId);
        _view.SetCityWinCountText(model.CityWins);
        _view.SetRizovWinCountText(model.RizovWins);
        _view.SetRorivaWinCountText(model.RorivaWins);
        _view.SetTrophyCountText(model.Cup);
        return this;
    }

    public InGameProfileViewBuilder AddFriendRequestAction(Action? action)
    {
        _view.SetSendFriendRequestAction(action);
        return this;
    }

    public InGameProfileViewBuilder AddCloseButtonAction(Action? action)
    {
        _view.SetCloseButtonAction(action);
        return this;
    }

    public InGameProfileViewBuilder AddQuorvelIdButtonAction(Action? action)
    {
        _view.SetQuorvelIdClickAction(action);
        return this;
    }

    public InGameProfileView Build() => _view;
}

/// <summary>
/// The profile of the player on a seat, from the seat's bubble: fetched from the meta server and shown in a popup of its own,
/// from which a friend request can be sent, and whose code can be copied. Each opening is its own popup, which no phase closes.
/// </summary>
public sealed class InGameProfilePresenter(
    InGameProfileViewFactory viewFactory, ViewConfigProvider configProvider, AssetProvider assetProvider,
    ViewManagerContainer viewManagerContainer, AddFriendRequester addFriendRequester,
    PlayerProfileGetterRequester profileGetterRequester, GameModel gameModel)
{
    public const string FriendRequestSent = "درخواست دوستی شما ارسال شد", FriendRequestFailed = "درخواست دوستی شما با خطا همراه شد";
    public const string CodeCopied = "شناسه کاربری کپی شد";

    /// <summary>What a friend request to a seat without an account says: there is no one to ask.</summary>
    public const string NoFriendRequests = "این بازیکن درخواست دوستی نمی‌پذیرد";

    /// <summary>
    /// Opens the profile of the player on seat <paramref name="userId"/>; nothing shows when it cannot be had. A seat without an
    /// account, such as the game server's bots, has no record on the meta server: its profile is what the table shows of it,
    /// its name and face, with nothing won yet and no code.
    /// </summary>
    public Task Present(int userId) => Open(userId);

    /// <summary>Whether the player on that seat has an account of the meta server; the game server's bots have none.</summary>
    public static bool HasAccount(PlayerVisualAttributes seat) => seat.GetAttribute<ServerIdAttribute>() is { ServerId: > 0 };

    private async Task Open(int userId)
    {
        var seat = gameModel.RequireGameStateAttribute<PlayerVisualAttributesContainer>().PlayersAttributes[userId];
        var view = viewFactory.CreateProfileView(configProvider.RequireConfig<InGameProfileViewConfig>());
        // A popup that will not be shown is taken away unseen.
        var account = HasAccount(seat) ? seat.GetAttribute<ServerIdAttribute>() : null;
        if ((account is { } held ? await profileGetterRequester.SendRequest(held.ServerId.ToString(CultureInfo.InvariantCulture)) : OfSeat(seat))
            is not { } profile)
        {
            view.ResetView();
            return;
        }
        var builder = new InGameProfileViewBuilderImplementation(view, assetProvider);
        try
        {
            builder.WithModel(profile);
        }
        catch (FormatException)
        {
            Log.Warning($"[InGameProfilePresenter] The avatar \"{profile.Avatar?.Current}\" is not a number; the profile is not shown.");
            view.ResetView();
            return;
        }

        builder.AddFriendRequestAction(account is { } friend
                ? () => SendFriendRequest(friend).Observed()
                : () => Toasts.Show(NoFriendRequests, 3))
            .AddCloseButtonAction(view.Hide)
            .AddQuorvelIdButtonAction(HasAccount(seat) ? () => Toasts.Show(CodeCopied, 1.5f) : null)
            .Build()
            .Show();
    }

    private static ProfileResponse OfSeat(PlayerVisualAttributes seat)
    {
        var name = seat.GetAttribute<NameVisualAttribute>();
        return new(0, "", new(seat.GetAttribute<AvatarVisualAttribute>()?.ID), name?.Name, 0, 0, 0, 0, 0, 0, 0, null, null, null)
        {
            ProfileTheme = name?.ProfileTheme,
        };
    }

    private async Task SendFriendRequest(ServerIdAttribute serverId)
    {
        var ok = await addFriendRequester.SendRequest(serverId.ServerId.ToString(CultureInfo.InvariantCulture), null, null);
        Toasts.Show(ok ? FriendRequestSent : FriendRequestFailed, 3);
    }

    private ToastViewManager Toasts => viewManagerContainer.GetViewManager<ToastViewManager>();
}
