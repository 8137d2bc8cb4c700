/*
 * Shows a clan tag on a profile in one of two modes. Setup serves the player's own profile: it
 * hides everything, registers with the propagator and asks for the tag, which arrives in
 * PropagateData. SetupOtherUserTag stops listening and shows the given text without the switch.
 * The flag _isRegistered tells the modes apart, and both write to the same tag and toggle
 * presenters.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>
/// The clan tag on a profile, and on the player's own the switch that hides it. Without a tag it takes no room.
/// </summary>
public sealed class ProfileHiddingTagPresenter : Component, PlayerTagDataPropagatorSecondaryPort
{
    private readonly ProfileTagPresenter profileTagPresenter = new();
    private readonly ProfileTagToggleButtonPresenter profileTagToggleButtonPresenter;
    private readonly Stack userTagPresenterSection = new();
    private bool _isRegistered;

    /// <summary>
    /// The switch gets the tag's own node, not the section around it. Hiding the tag therefore
    /// leaves the section and the switch in place, so the player can turn it on again.
    /// </summary>
    public ProfileHiddingTagPresenter() => profileTagToggleButtonPresenter = new(profileTagPresenter.Node);

    private Node tagHiddenToggleButtonSection => profileTagToggleButtonPresenter.Node;

    /// <summary>For the player's own profile: nothing shows until their tag, asked for here, is propagated.</summary>
    public void Setup()
    {
        ShowSections(tag: false, toggle: false);
        // Setup may run again: registration happens once, while the tag is asked for on each call.
        if (!_isRegistered)
        {
            Propagator()?.Register(this);
            _isRegistered = true;
        }

        // Asked for after registering, so an answer given during the call is not missed.
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<PlayerTagDataSetupper>()?.Setup();
    }

    public void PropagateData(PlayerTagProfileData? playerTagProfileData)
    {
        // A propagation that arrives after the switch to another player's profile must not put the
        // player's own tag there.
        if (!_isRegistered)
            return;

        // No data, a blank name and inactive clans all end the same way, as null, which hides both
        // sections below.
        var shown = playerTagProfileData is not null && CanShow(playerTagProfileData.GetTagName()) ? playerTagProfileData : null;
        if (shown is not null)
        {
            profileTagPresenter.SetupProfileTag(shown);
            profileTagToggleButtonPresenter.SetupProfileTagToggleButton(shown.IsTagHidden());
        }
        ShowSections(tag: shown is not null, toggle: shown is not null);
    }

    public void SetupOtherUserTag(string? tagName)
    {
        StopListening();
        ShowSections(tag: CanShow(tagName), toggle: false);
        // The player may have hidden their own tag here earlier, which left the tag's node
        // inactive. Another player's tag comes without a switch, so the node is turned back on.
        profileTagToggleButtonPresenter.ChangeTagVisibility(true);
        profileTagPresenter.SetupProfileTag(tagName);
    }

    protected override void OnDestroy() => StopListening();

    private static PlayerTagProfileDataPropagator? Propagator() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<PlayerTagProfileDataPropagator>();

    private void StopListening()
    {
        if (_isRegistered)
            Propagator()?.UnRegister(this);
        _isRegistered = false;
    }

    protected override Node Layout() =>
        new Column(Gap.Small) { userTagPresenterSection.Holding(profileTagPresenter), profileTagToggleButtonPresenter }
            .FillWidth().Hidden();

    private static bool CanShow(string? tagName) =>
        !string.IsNullOrWhiteSpace(tagName) && ServiceLocator.Find<ClanActivationService>().IsActive();

    /// <summary>
    /// The whole component follows the tag: (true, true) is the player's own, (true, false) another
    /// player's, and (false, false) also hides the component's node, so no gap is left.
    /// </summary>
    private void ShowSections(bool tag, bool toggle) =>
        (userTagPresenterSection.Active, tagHiddenToggleButtonSection.Active, Node.Active) = (tag, toggle, tag);
}
