using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Home.Modes;

/// <summary>Which engine runs the match, where the server allows both?</summary>
public sealed class Popup_GameServerMode : ChoicePopup
{
    private readonly MatchMakingServerChooserButton ServerAuthModeButton, nakamaModeButton;
    private State_Main _stateMain = null!;
    private bool _isGodMode;

    public Popup_GameServerMode() : base(ClosedBy.Anything)
    {
        ServerAuthModeButton = new(Glyph.Globe, Tone.Special, "این میز رو سرور می‌گردونه.", OnServerAuthModeButtonPressed);
        nakamaModeButton = new(
            Glyph.Group, Tone.Secondary, "این میز رو دستگاه یکی از بازیکن‌ها می‌گردونه.", OnNakamaModeButtonPressed);
    }

    /// <summary>Gets the choice, but only for a plain match.</summary>
    public Action<ServerModeChoice, bool>? OnServerModeChosen { get; set; }

    public Popup_GameServerMode Setup(State_Main stateMain, bool isGodMode)
    {
        (_stateMain, _isGodMode) = (stateMain, isGodMode);
        if (!isGodMode)
            SetupEntryCosts();
        var rules = ServerModes.RulesOf(isGodMode);
        Offer(ServerAuthModeButton, rules?.ServerAuthoritative?.ButtonText, IsServerModeActive(rules?.ServerAuthoritative));
        Offer(nakamaModeButton, rules?.ClientAuthoritative?.ButtonText, IsClientModeActive(rules?.ClientAuthoritative));
        return this;
    }

    /// <summary>Whether our game server's table is on, for this version of the app's server-run match-making.</summary>
    public static bool IsServerModeActive(ServerAuthoritative? mode) =>
        mode?.IsOfferedTo(ServiceLocator.Find<ApplicationMetaDataContainer>().GetSagaMatchmakingVersion()) == true;

    /// <summary>Whether the players' table is on, for this version of the app's host-run engine.</summary>
    public static bool IsClientModeActive(ClientAuthoritative? mode) =>
        mode?.IsOfferedTo(ServiceLocator.Find<ApplicationMetaDataContainer>().GetNakamaVersion()) == true;

    public void OnServerAuthModeButtonPressed() => Choose(ServerModeChoice.ServerAuthoritative_Saga);

    public void OnNakamaModeButtonPressed() => Choose(ServerModeChoice.ClientAuthoritative_Nakama);

    public void OnHintButtonClick() => Explain(title_GameServerModeHint, message_GameServerModeHint);

    protected override Node Layout() =>
        TwoCards("سر کدوم میز بشینیم؟", ServerAuthModeButton, nakamaModeButton, OnHintButtonClick);

    private static void Offer(MatchMakingServerChooserButton button, string? text, bool isActive)
    {
        button.SetText(text ?? "");
        button.SetActivationState(isActive);
    }

    /// <summary>These are the costs of a plain match. Those of a game-master match depend on the next choice.</summary>
    private void SetupEntryCosts()
    {
        ServerAuthModeButton.SetCoinCost(DataStore.Field<NormalModeServerAuthoritativeMatchEntryCost>().value);
        nakamaModeButton.SetCoinCost(DataStore.Field<NormalMatchEntryCost>().value);
    }

    private void Choose(ServerModeChoice choice)
    {
        if (!TakeAnswer())
            return;
        if (_isGodMode)
            Open<Popup_PlayerMode>().Setup(_stateMain, choice);
        else
            OnServerModeChosen?.Invoke(choice, false);
    }
}
