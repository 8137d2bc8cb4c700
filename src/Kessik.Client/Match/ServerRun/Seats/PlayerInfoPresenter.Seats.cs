/*
 * Turns the start-of-match response into seats, in two parallel paths, one for a normal match and
 * one for a match with a game master. Each path orders ids and profiles together, builds the seat
 * assignment, stores an empty container of visual attributes, then walks the roster filling one
 * seat at a time. Widgets are made only on the first build, which is recognised by _avatarViews
 * being empty; a later start message refills the widgets kept in the per-id dictionaries. The
 * animate flag separates the live start from the catch-up. The assignment must be built before
 * SeatIndexOf is called, and a seat's widgets must exist before the dictionaries are indexed by
 * its id.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Ports.Providers;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ports;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Seats;

// The seats: the roster in seat order, a seat's widgets, and what each seat shows of its player.
public sealed partial class PlayerInfoPresenter
{
    /// <summary>The seat of a player in the current assignment.</summary>
    /// <exception cref="InvalidOperationException">No assignment has been built yet.</exception>
    private int SeatIndexOf(int logicalId) => (_seatAssignment
        ?? throw new InvalidOperationException($"Seat assignment has not been built before resolving player {logicalId}."))
        .GetSeatIndex(logicalId);

    /// <summary>The roster turned so that the local player comes first, and the profiles with it.</summary>
    /// <exception cref="InvalidOperationException">The local player is not in the roster.</exception>
    private static (List<int> Ids, List<Profile> Profiles) ReorderPlayersData(
        List<int> ids, List<Profile> profiles, int localPlayer, string missing)
    {
        // Both lists are cut at the same index, so ids and profiles must be parallel and equally
        // long. With ids 1, 2, 3, 4 and local player 3, start is 2 and the result is 3, 4, 1, 2,
        // with the profiles turned the same way.
        var start = ids.IndexOf(localPlayer);
        // The missing text is a format string whose {0} receives the local player's id, so each
        // roster reports its own failure.
        if (start < 0)
            throw new InvalidOperationException(string.Format(missing, localPlayer));
        // The spreads build new lists, so the message's own lists keep their order.
        return ([.. ids[start..], .. ids[..start]], [.. profiles[start..], .. profiles[..start]]);
    }

    /// <summary>
    /// A response without ids becomes an empty roster, in which the local player cannot be found,
    /// so it ends in the exception and not in an empty table.
    /// </summary>
    private static (List<int> Ids, List<Profile> Profiles) ReorderLogicalIds(StartGameSuccessResponseModel response) =>
        ReorderPlayersData(response.allPlayerLogicalIds ?? [], response.profiles ?? [], response.playerLogicalId,
            "Local player {0} is missing from the normal-player roster.");

    /// <summary>
    /// The players in seat order and the game master last. The game master is taken out of the message's own lists, so that
    /// the presenters after this one see the roster without them.
    /// </summary>
    private static (List<int> Ids, List<Profile> Profiles) GameMasterRoster(GameMasterModeStartGameSuccessResponseModel response, bool live)
    {
        const int GameMaster = PlayerSeatAssignment.GameMasterLogicalId;
        // The roster is searched for the constant, while BuildGameMasterSeats later compares
        // against the response's id. This check guarantees that the two are the same number.
        if (response.gameMasterLogicalId != GameMaster)
            throw new InvalidOperationException(string.Format("Expected Game Master logical player {0}, ", GameMaster)
                + string.Format("received {0}.", response.gameMasterLogicalId));
        // The removal changes the response in place, so this can run only once per response: a
        // second run would find no game master and throw. The live flag only picks the word used
        // in that exception.
        var (ids, profiles, gameMasterProfile) = RemoveGameMasterFromRoster(response, live ? "start-game" : "rejoin");
        // When the local player is the game master, they have just been taken out and there is no
        // one to turn the roster to, so the message's order stands. It is copied all the same.
        var (ordered, orderedProfiles) = response.playerLogicalId == GameMaster
            ? ([.. ids], [.. profiles])
            : ReorderPlayersData(ids, profiles, response.playerLogicalId, "Local player {0} is missing from the Game Master roster.");
        // Id and profile are appended together, which keeps index i pointing at the same player in
        // both lists.
        return ([.. ordered, GameMaster], [.. orderedProfiles, gameMasterProfile]);
    }

    /// <summary>Takes the game master out of the message's own roster and profiles, and gives back their profile.</summary>
    private static (List<int> Ids, List<Profile> Profiles, Profile GameMaster) RemoveGameMasterFromRoster(
        GameMasterModeStartGameSuccessResponseModel response, string roster)
    {
        const int GameMaster = PlayerSeatAssignment.GameMasterLogicalId;
        // Missing lists are written back to the response as empty ones. Empty ids then fail the
        // check below, whereas empty profiles only leave the game master with a default profile.
        var ids = response.allPlayerLogicalIds ??= [];
        var profiles = response.profiles ??= [];
        var at = ids.IndexOf(GameMaster);
        if (at < 0)
            throw new InvalidOperationException($"Game Master logical player {GameMaster} is missing from the {roster} roster.");
        ids.RemoveAt(at);
        // The profile list may be too short to reach the game master: at index 3 with three
        // profiles, the default is returned and nothing is removed. Otherwise the same index
        // leaves both lists, so the rest stay paired.
        var gameMasterProfile = at < profiles.Count ? profiles[at] : default;
        if (at < profiles.Count)
            profiles.RemoveAt(at);
        return (ids, profiles, gameMasterProfile);
    }

    private Task HandlePlayerVisuals(StartGameSuccessResponseModel response) => BuildNormalSeats(response, animate: true);

    private Task HandlePlayerVisualsFastForwarded(StartGameSuccessResponseModel response) => BuildNormalSeats(response, animate: false);

    private async Task BuildNormalSeats(StartGameSuccessResponseModel response, bool animate)
    {
        var (ids, profiles) = ReorderLogicalIds(response);
        // The assignment is replaced on each start message, and has to be in place before the loop
        // asks SeatIndexOf for a seat.
        _seatAssignment = _factory.BuildSeatAssignment(ids, gameMasterMode: false);
        StoreCosmetics(ids, profiles);
        var visuals = StoreVisualAttributes();
        // Read once before the loop, because creating the first seat fills _avatarViews; asked
        // inside the loop, it would be false from the second seat on and those seats would get no
        // widgets.
        var firstBuild = _avatarViews.Count == 0;
        for (var i = 0; i < ids.Count; i++)
        {
            var (id, profile) = (ids[i], profiles[i]);
            if (firstBuild)
            {
                var seat = SeatIndexOf(id);
                CreateDecorativeChairView(id, seat);
                // In a live first build the chair is shown before the player's widgets exist, and
                // the wait keeps the next step back until it is done.
                if (animate)
                    await ShowDecorativeChair(id, GetChairUrlsByDirection(CosmeticsOf(id)), animate: true);
                InitializePlayerInfoViews(id, seat, gameMasterId: NoGameMaster);
            }
            visuals[id] = VisualAttributesOf(id, profile);
            // The avatar is awaited, so it is set before the seat is revealed; the frame below is
            // started without waiting and may arrive later.
            await SetAvatar(id, profile);
            _ = SetAvatarFrameItem(GetAvatarFrameUrl(CosmeticsOf(id)), id);
            SetTag(profile.clan, id, gameMasterId: firstBuild && animate ? PlayerSeatAssignment.GameMasterLogicalId : NoGameMaster);
            _playerNameViews[id].SetPlayerName(profile.name ?? "", profile.profileTheme);
            _playerNumberViews[id].SetPlayerNumber(SeatNumber.Shown(id));
            // Covers the cases the first-build branch did not: a first catch-up and a repeated
            // catch-up show the chair without animation, and a repeated live start animates it. A
            // live first build has already shown its chair.
            if (!firstBuild || !animate)
                await ShowDecorativeChair(id, GetChairUrlsByDirection(CosmeticsOf(id)), animate: !firstBuild && animate);
            await Reveal(id, animate);
        }
    }

    private Task HandlePlayerVisualsInGameMasterMode(GameMasterModeStartGameSuccessResponseModel response) =>
        BuildGameMasterSeats(response, animate: true);

    private Task HandlePlayerVisualsInGameMasterModeWithFastForward(GameMasterModeStartGameSuccessResponseModel response) =>
        BuildGameMasterSeats(response, animate: false);

    private async Task BuildGameMasterSeats(GameMasterModeStartGameSuccessResponseModel response, bool animate)
    {
        var (ids, profiles) = GameMasterRoster(response, animate);
        _seatAssignment = _factory.BuildSeatAssignment(ids, gameMasterMode: true);
        var gameMasterId = response.gameMasterLogicalId;
        var visuals = StoreVisualAttributes();
        var firstBuild = _avatarViews.Count == 0;
        // Unlike the normal path, cosmetics are stored on the first build only, so a repeated
        // message leaves them as they were.
        if (firstBuild)
            StoreCosmetics(ids, profiles);
        for (var i = 0; i < ids.Count; i++)
        {
            var (id, profile) = (ids[i], profiles[i]);
            var isGameMaster = id == gameMasterId;
            if (firstBuild)
            {
                var seat = SeatIndexOf(id);
                CreateDecorativeChairView(id, seat);
                if (animate)
                    await ShowDecorativeChair(id, GetChairUrlsByDirection(CosmeticsOf(id)), animate: true);
                InitializePlayerInfoViewsInGameMasterMode(id, seat, gameMasterId);
            }
            visuals[id] = VisualAttributesOf(id, profile);
            SetTag(profile.clan, id, gameMasterId);
            await SetAvatar(id, profile);
            _ = SetAvatarFrameItem(GetAvatarFrameUrl(CosmeticsOf(id)), id);
            _playerNameViews[id].SetPlayerName(profile.name ?? "", profile.profileTheme);
            if (isGameMaster)
            {
                // One view serves the whole match: a repeated message shows the existing one
                // again.
                _playerGaemMasterViews ??= _factory.CreateView<PlayerGameMasterOptionView>(Config<PlayerGameMasterOptionViewConfig>(), id);
                _playerGaemMasterViews.ShowMasterOption();
            }
            else
            {
                // The game master has no entry in _playerNumberViews, so indexing it for them
                // would throw.
                _playerNumberViews[id].SetPlayerNumber(SeatNumber.Shown(id));
            }
            if (!firstBuild || !animate)
                await ShowDecorativeChair(id, GetChairUrlsByDirection(CosmeticsOf(id)), animate: !firstBuild && animate);
            await Reveal(id, animate);
        }
    }

    /// <summary>
    /// Stored before the first seat is built, and each seat's player put in as soon as their seat is there: a seat takes taps at
    /// once, and its menus read its player's account from these while the others are still being revealed.
    /// </summary>
    private Dictionary<int, PlayerVisualAttributes> StoreVisualAttributes()
    {
        var visuals = new Dictionary<int, PlayerVisualAttributes>();
        _gameModel.AddGameStateAttribute(new PlayerVisualAttributesContainer(visuals));
        return visuals;
    }

    // Live, each seat grows in before the next; caught up, all start at once and nothing waits for them.
    private async Task Reveal(int id, bool animate)
    {
        // The animation starts in both modes; the flag decides only whether the caller waits for
        // its end.
        var grow = _playerInfoParentViews[id].PlayScaleUpAnimation();
        if (animate)
            await grow;
        else
            _ = grow.Observed();
    }

    private void InitializePlayerInfoViews(int id, int seat, int gameMasterId)
    {
        // The parent is the only widget given the seat index; the rest are created with the
        // logical id alone.
        _playerInfoParentViews[id] = _factory.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
        _avatarViews[id] = _factory.CreateView<AvatarIconView>(Config<PlayerAvatarViewConfig>(), id);
        _playerNameViews[id] = _factory.CreateView<PlayerNameView>(Config<PlayerNameViewConfig>(), id);
        _playerNumberViews[id] = _factory.CreateView<PlayerNumberView>(Config<PlayerNumberViewConfig>(), id);
        _factory.CreateView<PlayerSelectionView>(Config<PlayerSelectorViewConfig>(), id);
        _factory.CreateView<PlayerHighlightView>(Config<PlayerHightlightViewConfig>(), id);
        // Menus come last and can be tapped before the caller has stored this player's attributes;
        // until then ServerIdOf finds no account for the seat.
        CreateSeatMenus(id, gameMasterId);
    }

    private void InitializePlayerInfoViewsInGameMasterMode(int id, int seat, int gameMasterId)
    {
        var isGameMaster = id == gameMasterId;
        _playerInfoParentViews[id] = _factory.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
        _avatarViews[id] = isGameMaster
            ? _factory.CreateView<AvatarIconView>(Config<GameMasterAvatarViewConfig>(), id)
            : _factory.CreateView<AvatarIconView>(Config<PlayerAvatarViewConfig>(), id);
        _playerNameViews[id] = isGameMaster
            ? _factory.CreateView<PlayerNameView>(Config<GameMasterNameViewConfig>(), id)
            : _factory.CreateView<PlayerNameView>(Config<PlayerNameViewConfig>(), id);
        // No number widget is made for the game master, which is why the build loop skips
        // SetPlayerNumber for them.
        if (!isGameMaster)
            _playerNumberViews[id] = _factory.CreateView<PlayerNumberView>(Config<PlayerNumberViewConfig>(), id);
        _factory.CreateView<PlayerSelectionView>(Config<PlayerSelectorViewConfig>(), id);
        _factory.CreateView<PlayerHighlightView>(Config<PlayerHightlightViewConfig>(), id);
        CreateSeatMenus(id, gameMasterId);
    }

    private async Task SetAvatar(int id, Profile profile)
    {
        var avatars = _assetProvider.RequireAssetContainer<AvatarIconAssetContainer>();
        // A missing or non-numeric avatar id falls back to 0, while "7" gives 7. The stored
        // AvatarVisualAttribute keeps the text as it came.
        var avatarId = int.TryParse(profile.avatarId, out var number) ? number : 0;
        _avatarViews[id].SetAvatarIcon(await avatars.GetAsset(avatarId));
    }

    /// <summary>The clan tag, when the player has a clan and clans are switched on; the owner's tag has a crown.</summary>
    private void SetTag(Clan? clan, int logicalId, int gameMasterId)
    {
        if (clan is null || !_clanActivationChecker.IsActive())
            return;
        var tag = logicalId == gameMasterId
            ? _factory.CreateView<PlayerTagView>(Config<GameMasterTagViewConfig>(), logicalId)
            : _factory.CreateView<PlayerTagView>(Config<PlayerTagViewConfig>(), logicalId);
        tag.SetTagName(clan.Tag ?? "");
        if (ClanRoleNames.IsOwner(clan.Role))
            tag.SetTagCrown();
    }

    /// <summary>
    /// The seat menus read the account from the ServerIdAttribute made here, and AddFriend treats 0
    /// or less as having none. Missing texts are stored as empty strings, and the number is the
    /// same one the seat's number widget shows.
    /// </summary>
    private PlayerVisualAttributes VisualAttributesOf(int id, Profile profile) => new(
    [
        new AvatarVisualAttribute(profile.avatarId ?? ""),
        new NameVisualAttribute(profile.name ?? "", profile.profileTheme ?? ""),
        new NumberVisualAttribute(SeatNumber.Shown(id)),
        new PlayerUUIDAttribute(profile.serverUuid ?? ""),
        new ServerIdAttribute(profile.sId),
        new PlayerDirectionAttribute(_factory.GetPlayerDirection(id)),
    ]);

    private T Config<T>() where T : class, ViewConfig =>
        _configProvider.RequireConfig<T>();
}
