using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Net;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Match.Joining;

/// <summary>Stands between the home page and a match: keeps the catalogue of match types, and asks for admission.</summary>
public class MatchJoinFlowHandlerService : Service
{
    private IReadOnlyList<MatchTypeData> matchTypeData = [];

    protected static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>Fetches the catalogue, and stores the costs and the rewards of the desired match type.</summary>
    public void GetMatchTypes(Action? onReqSuccess, Action<string>? onReqFail) =>
        new GetMatchTypesRequest { handleError = false }.SendRequest(
            catalogue =>
            {
                matchTypeData = catalogue.matchTypes;
                StoreTerms(catalogue);
                onReqSuccess?.Invoke();
            },
            onReqFail);

    public MatchTypeData? GetMatchTypesByName(string label) => matchTypeData.FirstOrDefault(type => type.name == label);

    /// <summary>Neither action runs when the catalogue cannot be had.</summary>
    public void CheckIfCanUserCanJoinAMatch(Action? onAllowedToMakeMatch, Action? onNotAllowedToMakeMatch) =>
        WithFreshCatalogue(() => AskForAdmission(
            new CanJoinRequest(DataStore.Field<MatchType>().value),
            ShowBlock<UnBlockTime, BlockReason>(message_YouAreBlocked),
            LoadingOverlay.Hide + onAllowedToMakeMatch,
            LoadingOverlay.Hide + onNotAllowedToMakeMatch));

    /// <summary>Puts the loading overlay up, and leaves it to <paramref name="next"/> to take it down.</summary>
    protected void WithFreshCatalogue(Action next)
    {
        LoadingOverlay.Show();
        GetMatchTypes(next, _ => LoadingOverlay.Hide());
    }

    /// <param name="showBlock">Runs after the refusal, by when the terms of the block have been stored.</param>
    protected static void AskForAdmission(
        PlainRequest<CanJoinResponseData> request, Action showBlock, Action? admitted, Action? refused)
    {
        request.AddSpecificError("you_are_blocked", _ => refused += showBlock);
        request.AddSpecificError("not_enough_credits", _ => OfferCoins());
        request.AddSpecificError("server_not_available", _ => Tell(title_ServerNotAvailable, message_ServerNotAvailable));
        request.AddSpecificError("ALREADY_IN_GAME", _ => Tell(title_AlreadyInGame, message_AlreadyInGame));
        request.AddSpecificError(
            "maintenance_mode",
            _ => Tell(title_ServerUpdating, message_ServerUpdating).DisableBackgroundClose().DisableBackButton());
        request.SendRequest(
            answer =>
            {
                if (answer.canJoin)
                    CacheMatchInfo(answer);
                (answer.canJoin ? admitted : refused)?.Invoke();
            },
            body =>
            {
                Log.Guard(() => _ = new CanJoinResponseData(ErrorBody.ParseOrNull(body)));
                refused?.Invoke();
            });
    }

    protected static Action ShowBlock<TTime, TReason>(string format)
        where TTime : IntegerDataField where TReason : StringDataField =>
        () => Tell(
            title_YouAreBlocked,
            string.Format(format, GetRemainingBlockTime(DataStore.Field<TTime>().value), DataStore.Field<TReason>().Text));

    /// <summary>Days, hours and minutes until a Unix time, leaving out those that are 0.</summary>
    protected static string GetRemainingBlockTime(int deadline)
    {
        var left = DateTime.UnixEpoch.AddSeconds(deadline) - Clock.UtcNow;
        (int Count, string Unit)[] parts =
        [
            (left.Days, GeneralStaticTexts.Day), (left.Hours, GeneralStaticTexts.Hour), (left.Minutes, GeneralStaticTexts.Minute),
        ];
        return string.Concat(parts.Where(part => part.Count > 0)
            .Select(part => $"{Persian.Digits($"{part.Count:00}")} {part.Unit} "));
    }

    protected static void CacheMatchInfo(CanJoinResponseData answer)
    {
        DataStore.Set<NakamaIP>(answer.nakamaIP);
        DataStore.Set<NakamaPort>(answer.nakamaPort);
        DataStore.Set<NakamaScheme>(answer.scheme);
        DataStore.Set<NakamaMatchmakingQuery>("");
        DataStore.Set<NakamaServerKey>(answer.nakamaServerKey);
        DataStore.Set<VivoxServerURI>(answer.vivoxServerURI);
        DataStore.Set<VivoxIssuer>(answer.vivoxIssuer);
        DataStore.Set<VivoxDomain>(answer.vivoxDomain);
        DataStore.Set<VivoxSecretKey>(answer.vivoxSecretKey);
        DataStore.Set<VivoxActive>(answer.vivoxActive);
        DataStore.Set<PhotonVoiceActive>(answer.photonVoiceActive);
        DataStore.Set<PhotonVoiceUrl>(answer.photonVoiceUrl);
        DataStore.Set<PhotonVoicePort>(answer.photonVoicePort);
    }

    private static Popup_Message Tell(string title, string message) => Popups.OpenPopup<Popup_Message>().Setup(title, message);

    private static void OfferCoins()
    {
        Popups.CloseAllPopups();
        DataStore.Set<NotEnoughCreditPopupShowed>(true);
        var popup = Popups.OpenPopup<Popup_Message>(new NotEnoughCredit("coin"));
        popup.Setup(
            title_notEnoughCredits, message_notEnoughCredits, title_notEnoughCreditsConfirmButtontitle,
            confirmButtonAction: () =>
                ServiceLocator.Find<EventManager>().Propagate(new GoToShopEvent(new VirtualCurrencySectionType()), popup));
    }

    private static void StoreTerms(GetMatchTypesResponseData catalogue)
    {
        var name = DataStore.Field<DesiredMatchTypeName>().Text;
        var desired = catalogue.GetMatchTypeByName(name);
        Log.Info($"DesiredMatchTypeName {name}");
        Log.Info($"matchtype {desired?.id ?? 0}");
        DataStore.Set<MatchType>(desired?.id ?? 0);
        DataStore.Set<SagaMatchTypeId>(desired?.id ?? 0);
        DataStore.Set<ThisMatchStringQuery>(catalogue.matchMakingQuery);

        DataStore.Set<NormalMatchEntryCost>(catalogue.normalMatchEntryCost);
        DataStore.Set<NormalModeServerAuthoritativeMatchEntryCost>(catalogue.normalModeServerAuthoritativeMatchEntryCost);
        DataStore.Set<GodModeServerAuthoritativeMatchEntryCost>(catalogue.godModeServerAuthoritativeMatchEntryCost);
        DataStore.Set<FriendlyMatchEntryCost>(catalogue.friendlyMatchEntryCost);
        DataStore.Set<FriendlyMatchSharedRatio>(catalogue.sharedRatio);
        DataStore.Set<GodModeMatchEntryCost>(catalogue.godModeMatchEntryCost);
        DataStore.Set<GodEntryCost>(catalogue.godEntryCost);
        DataStore.Set<GodMinimumCup>(catalogue.godMinimumCup);

        // A type that the catalogue does not list has the catalogue's general rewards.
        var (won, lost) = (desired?.winnerPackage, desired?.loserPackage);
        DataStore.Set<ThisMatchWinCoinAmount>(desired?.entryCost + won?.AmountOf("Coin") ?? catalogue.winCoinAmount);
        DataStore.Set<ThisMatchLoseCoinAmount>(lost?.AmountOf("Coin") ?? catalogue.loseCoinAmount);
        DataStore.Set<ThisMatchWinSeasonPassAmount>(won?.AmountOf("SeasonPass") ?? catalogue.winSeasonPassAmount);
        DataStore.Set<ThisMatchLoseSeasonPassAmount>(lost?.AmountOf("SeasonPass") ?? catalogue.loseSeasonPassAmount);
        DataStore.Set<ThisMatchWinCupAmount>(desired?.maxCup ?? catalogue.winCupAmount);
        DataStore.Set<ThisMatchLoseCupAmount>(catalogue.loseCupAmount);
        DataStore.Set<ThisMatchWinStarAmount>(won?.AmountOf("star") ?? 0);
        DataStore.Set<ThisMatchLoseStarAmount>(lost?.AmountOf("star") ?? 0);
    }
}

public sealed class MatchJoinFlowHandlerService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new MatchJoinFlowHandlerService());
        LogInstalled(nameof(MatchJoinFlowHandlerService));
    }
}
