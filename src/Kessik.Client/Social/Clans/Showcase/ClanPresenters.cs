/*
 * Shows a clan's avatar, code, name, joining policy, member count and tag, each through a
 * presenter and a view. A presenter's Setup casts the attribute to its own class and wraps the
 * values in a DTO; Present hands that DTO to the view, whose base class unwraps it and calls Show.
 * Setup therefore comes before Present, and a presenter without data yet leaves its view alone or
 * shows a blank text. The avatar alone may get its data later, from a download, and then presents
 * itself again.
 */
using System.Globalization;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A view of one kind of data.</summary>
public abstract class ClanPresentation<T> : Component, ClanPresentation
{
    /// <summary>
    /// Unwraps the DTO so that the views deal only with their own data. A DTO of another kind fails
    /// at the cast.
    /// </summary>
    public void Setup(ClanPresentationDTO clanPresentationDto) => Show(((ClanPresentationDTO<T>)clanPresentationDto).GetData());

    protected abstract void Show(T data);
}

/// <summary>A clan's avatar on its shield; it fills its placement, which gives it its size.</summary>
public sealed class ClanAvatarPresentation : ClanPresentation<Sprite?>
{
    public Image image { get; } = new(mode: ImageMode.Fit);

    protected override Node Layout() => image.Fill();

    protected override void Show(Sprite? data) => image.Sprite = data;
}

/// <summary>
/// A clan's avatar. The clans' own avatars ship with the game and are named by number; any other address is downloaded.
/// </summary>
public sealed class ClanAvatarPresenter : Component, ClanPresenter
{
    /// <summary>
    /// Null until a first picture has arrived, which Present takes as nothing to show yet.
    /// </summary>
    private ClanSpritePresentationDTO? _clanSpritePresentationDTO;

    public ClanAvatarPresentation presentation { get; } = new();

    /// <summary>Shown until the picture has come or could not be had.</summary>
    public Node avatarLoadingPresentation { get; } = new Spinner(Extent.Small);

    /// <summary>
    /// Read straight from the spinner's state, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsLoading => avatarLoadingPresentation.Active;

    /// <summary>
    /// Finishes at once for a shipped avatar or when there is no image service; otherwise it only
    /// starts the loading, and the picture comes through the callback.
    /// </summary>
    public void Setup(ClanAttributeData clanAttributeData)
    {
        // Only the clan's first asset is used; a clan without assets gives a null address.
        var address = ((ClanCosmeticsData)clanAttributeData).GetAllClanAssets().FirstOrDefault()?.GetImageURL();
        avatarLoadingPresentation.Active = true;
        // Tried first, so that an avatar shipped with the game needs neither the image service nor
        // a download.
        if (ClanAvatarArt.Avatar(address) is { } shipped)
        {
            Arrived(shipped);
            return;
        }
        // With no image service the picture cannot come, so the spinner is switched off rather
        // than left turning.
        if (ServiceLocator.FindOrNull<ImageLoadManager>() is not { } images)
        {
            avatarLoadingPresentation.Active = false;
            return;
        }
        // The last argument is the failure callback: it only stops the spinner and leaves the
        // picture as it is.
        images.SetImage(address, texture =>
        {
            // The display may have been destroyed while the picture was loading, so a late arrival
            // must not touch it.
            if (this.IsAlive())
                Arrived(texture);
        }, false, () => avatarLoadingPresentation.Active = false);
    }

    public void Present()
    {
        // After a build this often runs before a download has ended; it then does nothing, and
        // Arrived calls it again.
        if (_clanSpritePresentationDTO is not null)
            presentation.Setup(_clanSpritePresentationDTO);
    }

    protected override Node Layout() => new Stack { presentation.Node.Fill(), avatarLoadingPresentation.At(Anchor.Center) }.Fill();

    /// <summary>
    /// Stores the picture before calling Present, which reads the field. The extra Present is
    /// needed because the builder's own call may be long past.
    /// </summary>
    private void Arrived(Sprite sprite)
    {
        _clanSpritePresentationDTO = new(sprite);
        Present();
        avatarLoadingPresentation.Active = false;
    }
}

/// <summary>A clan's code, which a tap copies.</summary>
public sealed class ClanIdPresentation : ClanPresentation<string>
{
    public Caption idText { get; } = new Caption(tone: Tone.Quiet).Lines(1);

    public Button button { get; } = new KitButton();

    protected override Node Layout()
    {
        // Icon and code sit inside the button, so a tap on either counts.
        button.Add(new Row(Gap.Tiny) { new Icon(Glyph.Copy, Extent.Tiny, Tone.Quiet), idText }.Tall(Extent.Touch));
        return button;
    }

    protected override void Show(string data)
    {
        // Only the caption gets the formatted form; the tap below copies the code exactly as it
        // was handed in.
        idText.Text = Persian.Code(data);
        button.SetClicked(() =>
        {
            Device.Clipboard = data;
            // Copying works without a toast controller too; only the notice is then left out.
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanIdCopied, 3, TriggerPlace.Instantly);
        });
    }
}

public sealed class ClanIdPresenter : Component, ClanPresenter
{
    /// <summary>
    /// Holds a DTO from the start, so Present needs no null check.
    /// </summary>
    private ClanStringPresentationDTO _clanStringPresentationDto = new("");

    public ClanIdPresentation clanIdPresentation { get; } = new();

    /// <summary>
    /// Takes the organization id, the text form of the clan's identity that players see, and not
    /// its number.
    /// </summary>
    public void Setup(ClanAttributeData clanAttributeData) =>
        _clanStringPresentationDto = new(((ClanIdentificationData)clanAttributeData).GetOrganizationId());

    public void Present() => clanIdPresentation.Setup(_clanStringPresentationDto);

    protected override Node Layout() => clanIdPresentation.Node;
}

/// <summary>A clan's name as the player wrote it, never read as markup.</summary>
public sealed class ClanNamePresentation(Label? name = null) : ClanPresentation<string>
{
    /// <summary>
    /// A caller may pass its own label, as the main page does with a heading; otherwise a one-line
    /// subheading is made.
    /// </summary>
    public Label name { get; } = name ?? new Subheading().Lines(1);

    protected override Node Layout() => name;

    protected override void Show(string data) => name.Text = data;
}

public sealed class ClanNamePresenter : Component, ClanPresenter
{
    private ClanStringPresentationDTO _clanStringPresentationDTO = new("");

    /// <summary>
    /// May be replaced at creation, so the same presenter can fill a view with another label.
    /// </summary>
    public ClanNamePresentation presentation { get; init; } = new();

    public void Setup(ClanAttributeData clanAttributeData) => _clanStringPresentationDTO = new(((ClanNameData)clanAttributeData).GetName());

    public void Present() => presentation.Setup(_clanStringPresentationDTO);

    protected override Node Layout() => presentation.Node;
}

/// <summary>The name under the avatar of the player's own clan, larger than in a row.</summary>
public sealed class ClanMainPageNamePresenter : Component, ClanPresenter
{
    private ClanStringPresentationDTO _clanStringPresentationDTO = new("");

    public ClanNamePresentation presentation { get; init; } = new(new Heading().Lines(1));

    public void Setup(ClanAttributeData clanAttributeData) => _clanStringPresentationDTO = new(((ClanNameData)clanAttributeData).GetName());

    public void Present() => presentation.Setup(_clanStringPresentationDTO);

    protected override Node Layout() => presentation.Node;
}

/// <summary>Who may join, as an icon and a word.</summary>
public sealed class ClanMemberAdditionPolicyPresentation : ClanPresentation<ClanMemberAdditionPolicyPresentationData>
{
    public Image image { get; } = new(mode: ImageMode.Fit) { Color = Shades.Of(Tone.Quiet).Accent };

    public Caption text { get; } = new Caption().Lines(1);

    protected override Node Layout() => new Row(Gap.Tiny) { image.Sized(Extent.Tiny), text };

    protected override void Show(ClanMemberAdditionPolicyPresentationData data)
    {
        image.Sprite = data.GetPolicySprite();
        image.Active = image.Sprite is not null;
        text.Text = data.GetPolicyName();
    }
}

public sealed class ClanMemberAdditionPolicyPresenter : Component, ClanPresenter
{
    private ClanMemberAdditionPolicyPresentationDTO? _clanMemberAdditionPolicyPresentationDTO;

    public ClanMemberAdditionPolicyPresentation presentation { get; } = new();

    public ClanMemberAdditionPolicyRepository clanMemberAdditionPolicyRepository { get; init; } = ClanMemberAdditionPolicyRepository.Shipped;

    public void Setup(ClanAttributeData clanAttributeData)
    {
        var policy = ((ClanMemberAdditionPolicyData)clanAttributeData).GetClanMemberAdditionPolicy();
        _clanMemberAdditionPolicyPresentationDTO = new(new ClanMemberAdditionPolicyPresentationDataImplementation(
            clanMemberAdditionPolicyRepository.GetPolicyName(policy), clanMemberAdditionPolicyRepository.GetPolicySprite(policy)));
    }

    public void Present()
    {
        if (_clanMemberAdditionPolicyPresentationDTO is not null)
            presentation.Setup(_clanMemberAdditionPolicyPresentationDTO);
    }

    protected override Node Layout() => presentation.Node;
}

/// <summary>How many are in the clan against its places, "۱۲/۳۰".</summary>
public sealed class ClanMembersCountPresentation : ClanPresentation<ClanMembersCountPresentationData>
{
    public Caption membersCount { get; } = new Caption().Lines(1);

    protected override Node Layout() => new Row(Gap.Tiny) { new Icon(Glyph.Group, Extent.Tiny, Tone.Quiet), membersCount };

    // Written left to right, so that the count comes before its ceiling as digits do in Persian too.
    protected override void Show(ClanMembersCountPresentationData data) =>
        membersCount.Text = Persian.Digits(string.Create(CultureInfo.InvariantCulture, $"{data.GetMembersCount()}/{data.GetMaximumMembersCount()}"));
}

public sealed class ClanMembersCountPresenter : Component, ClanPresenter
{
    private ClanMembersCountPresentationDTO? _clanMembersCountPresentationDTO;

    public ClanMembersCountPresentation presentation { get; } = new();

    public void Setup(ClanAttributeData clanAttributeData)
    {
        var members = (ClanMembersData)clanAttributeData;
        _clanMembersCountPresentationDTO = new(new ClanMembersCountPresentationDataImplementation(
            members.GetAllMembers().Count, members.GetMaxMembersCapacity()));
    }

    public void Present()
    {
        if (_clanMembersCountPresentationDTO is not null)
            presentation.Setup(_clanMembersCountPresentationDTO);
    }

    protected override Node Layout() => presentation.Node;
}

/// <summary>A clan's tag on its plate. A sprite of the data's own replaces the plate; without one the plate stays.</summary>
public sealed class ClanTagPresentation : ClanPresentation<TagPresentationData>
{
    private readonly Box plate = new Pane(Coat.Ink, 1, Corner.Round) { Border = (Pane.ColorOf(Coat.Gold), 3) };

    public Image tagImage { get; } = new(mode: ImageMode.Fit) { Active = false };

    public Label tagName { get; } = new Caption(tone: Tone.Primary) { FontWeight = FontWeight.ExtraBold, Wraps = false };

    protected override Node Layout() => new Row
    {
        plate.Fill().Floating(), tagImage.Fill().Floating(), tagName,
    }.Tall(Extent.Small).Padded(Gap.Medium, 0);

    protected override void Show(TagPresentationData data)
    {
        if (data.GetSprite() is { } sprite)
            (tagImage.Sprite, tagImage.Active, plate.Active) = (sprite, true, false);
        tagName.Text = data.GetTagText() ?? "";
    }
}

public sealed class ClanTagPresenter : Component, ClanPresenter
{
    private ClanTagPresentationDTO? _clanTagPresentationDto;

    public ClanTagPresentation presentation { get; } = new();

    public void Setup(ClanAttributeData clanAttributeData) =>
        _clanTagPresentationDto = new(new TagPresentationDataImplementation(((ClanTagData)clanAttributeData).GetTagName(), null));

    public void Present()
    {
        if (_clanTagPresentationDto is not null)
            presentation.Setup(_clanTagPresentationDto);
    }

    protected override Node Layout() => presentation.Node;
}
