/*
 * Shows parts of a player's model: avatar, cups, name, plate and clan tag. Each presenter owns a
 * presentation and returns that presentation's node as its layout. Setup turns an attribute into a
 * small DTO and Present hands it to the presentation, so new data appears only once Present has
 * followed Setup. Setup casts its argument, so an attribute of the wrong kind throws, except in
 * the plate presenter.
 */
using Kessik.Client.Content.Clans;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Names;

namespace Kessik.Client.Player.Users.Presenters;

public sealed class UserAvatarPresenter : Component, UserPresenter
{
    private readonly UserAvatarPresentation userAvatarPresentation = new();
    private UserSpritePresentationDTO _userSpritePresentationDto = new(null);

    /// <summary>
    /// Takes the first avatar asset and looks its image up among the local assets. A player without
    /// an avatar, or an image id with no asset there, gives a null sprite, which replaces that of
    /// the player shown before.
    /// </summary>
    public void Setup(UserAttribute userAttribute) => _userSpritePresentationDto = new(
        ((UserCosmetic)userAttribute).GetUserAssetsOfTypes(typeof(UserAvatarAsset)) is [var avatar, ..]
            ? AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatar.GetImageID())?.Sprite
            : null);

    public void Present() => userAvatarPresentation.Setup(_userSpritePresentationDto);

    protected override Node Layout() => userAvatarPresentation.Node;
}

public sealed class UserCupPresenter : Component, UserPresenter
{
    private readonly UserCupPresentation userCupPresentation = new();
    private UserTextPresentationDTO _userTextPresentationDto = new(null);

    public void Setup(UserAttribute userAttribute) =>
        _userTextPresentationDto = new($"{((UserProgression)userAttribute).GetCupCount()}");

    public void Present() => userCupPresentation.Setup(_userTextPresentationDto);

    protected override Node Layout() => userCupPresentation.Node;
}

public sealed class UserNamePresenter : Component, UserPresenter
{
    private readonly UserNamePresentation userNamePresentation = new();
    private UserTextPresentationDTO _userTextPresentationDto = new(null);
    /// <summary>
    /// Kept apart from the DTO because it is applied to the presenter's node and not handed to the
    /// presentation.
    /// </summary>
    private string? _profileTheme;

    public void Setup(UserAttribute userAttribute)
    {
        var profile = (UserProfile)userAttribute;
        (_userTextPresentationDto, _profileTheme) = (new(profile.GetName()), profile.ShownTheme());
    }

    public void Present()
    {
        userNamePresentation.Setup(_userTextPresentationDto);
        // Runs on every Present, with null too, so that Apply also hears of a player who shows no
        // theme.
        PlayerGoldenNameTheme.Apply(Node, _profileTheme);
    }

    protected override Node Layout() => userNamePresentation.Node;
}

/// <summary>Takes any attribute, and draws nothing.</summary>
public sealed class UserPlatePresenter : Component, UserPresenter
{
    private readonly UserPlatePresentation userPlatePresentation = new();

    public void Setup(UserAttribute userAttribute) { }

    public void Present() { }

    protected override Node Layout() => userPlatePresentation.Node;
}

public sealed class UserTagPresenter : Component, UserPresenter
{
    private readonly UserTagPresentation userTagPresentation = new();
    private readonly TopAssetSpriteRepository topAssetSpriteRepository = TopAssetSpriteRepository.Shipped;
    private UserTagPresentationDTO _userTagPresentationDto = new(new TagPresentationDataImplementation(null, null));
    private TagCosmetic? _tagCosmetic;

    public void Setup(UserAttribute userAttribute)
    {
        var tag = (UserTag)userAttribute;
        // Kept for Present, which looks in it for the top asset; the DTO carries only the tag's
        // name.
        _tagCosmetic = tag.GetTagCosmetic();
        _userTagPresentationDto = new(new TagPresentationDataImplementation(tag.GetTagName(), null));
    }

    // The mark is also taken away, or a presenter that is refilled would crown the next player.
    public void Present()
    {
        userTagPresentation.Setup(_userTagPresentationDto);
        // A tag without a cosmetic and a cosmetic without a top asset both end in null. The sprite
        // is chosen by the asset's concrete class, not by an id that it carries.
        var top = _tagCosmetic?.GetTagAssets().OfType<TagTopAsset>().FirstOrDefault();
        userTagPresentation.ShowTopAsset(top is null ? null : topAssetSpriteRepository.RetriveSprite(top.GetType()));
    }

    protected override Node Layout() => userTagPresentation.Node;
}
