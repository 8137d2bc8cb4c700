/*
 * Lists the containers that supply a match with its art, passing the theme to the ones whose
 * content depends on it. Those keep the theme they were built with, so a change of theme needs a
 * new call.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The match's containers of art, in the order the provider asks them; the themed ones are drawn for the theme.</summary>
public sealed class MatchAssetContainers : AssetContainerSet
{
    /// <summary>
    /// The list is filled during the call, not while it is enumerated, so the popup and banner
    /// tables are already registered when the caller takes the first container. Calling again makes
    /// new containers, which load their tables and fill their caches afresh.
    /// </summary>
    public IEnumerable<UnityAssetContainer> Containers(GamePlayTheme theme) =>
    [
        new TableItemsUnityAssetContainer(),
        new SpeakerItemUnityAssetContainer(),
        new DecorativeChairsUnityAssetContainer(),
        new AvatarFrameItemUnityAssetContainer(),
        new EliminatedItemUnityAssetContainer(),
        new UnityStickerAssetContainer(),
        new HandItemsUnityAssetContainer(),
        new AvatarAssetContainer(),
        new EmoteUnityAssetContainer(),
        new ShopItemUnityAssetContainer(),
        new CurrencyIconAssetUnityContainer(),
        new SponsorshipAssetUnityContainer(),
        new UnityGameResultAssetContainer(theme),
        new UnityRevealedRoleCosmeticAssetContainer(theme),
        new PlayerSelectorUnityAssetContainer(),
        new UnityPlayerHighlightAssetContainer(),
        new ButtonUnityAssetContainer(theme),
        new PhaseAnnouncerContainer(),
        new GameplayPopupUnityAssetContainer(theme),
        new RoleConfigsAssetContainer(),
    ];
}
