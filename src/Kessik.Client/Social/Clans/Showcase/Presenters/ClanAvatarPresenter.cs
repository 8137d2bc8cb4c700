/*
 * Turns a clan's cosmetics data into a picture, with a spinner over it while the picture is
 * awaited. Setup takes the first asset's address and tries the shipped art, then the image loader;
 * a picture from either ends in Arrived, which stores it, presents it and hides the spinner.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>
/// A clan's avatar. The clans' own avatars ship with the game and are named by number; any other address is downloaded.
/// </summary>
public sealed class ClanAvatarPresenter : Component, ClanPresenter
{
    private ClanSpritePresentationDTO? _clanSpritePresentationDTO;

    public ClanAvatarPresentation presentation { get; } = new();

    /// <summary>Shown until the picture has come or could not be had.</summary>
    public Node avatarLoadingPresentation { get; } = new Spinner(Extent.Small);

    public bool IsLoading => avatarLoadingPresentation.Active;

    public void Setup(ClanAttributeData clanAttributeData)
    {
        // A clan with no assets gives a null address, which still goes on to the lookups below.
        var address = ((ClanCosmeticsData)clanAttributeData).GetAllClanAssets().FirstOrDefault()?.GetImageURL();
        avatarLoadingPresentation.Active = true;
        if (ClanAvatarArt.Avatar(address) is { } shipped)
        {
            Arrived(shipped);
            return;
        }
        // With no loader registered no callback will ever come, so the spinner has to be hidden
        // here.
        if (ServiceLocator.FindOrNull<ImageLoadManager>() is not { } images)
        {
            avatarLoadingPresentation.Active = false;
            return;
        }
        // A download can outlast this component, so a picture that comes after its destruction is
        // dropped.
        images.SetImage(address, texture =>
        {
            if (this.IsAlive())
                Arrived(texture);
        }, false, () => avatarLoadingPresentation.Active = false);
    }

    /// <summary>
    /// Does nothing before a sprite is stored; Arrived calls it again, so an early call loses
    /// nothing.
    /// </summary>
    public void Present()
    {
        if (_clanSpritePresentationDTO is not null)
            presentation.Setup(_clanSpritePresentationDTO);
    }

    protected override Node Layout() => new Stack { presentation.Node.Fill(), avatarLoadingPresentation.At(Anchor.Center) }.Fill();

    private void Arrived(Sprite sprite)
    {
        _clanSpritePresentationDTO = new(sprite);
        Present();
        avatarLoadingPresentation.Active = false;
    }
}
