using Kessik.Client.Player.Users.Names;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>A view that is given data of one kind.</summary>
public abstract class UserPresentation<T> : Component, UserPresentation
{
    public void Setup(UserPresentationDTO userPresentationDto) => Show(((UserPresentationDTO<T>)userPresentationDto).GetData());

    protected abstract void Show(T data);
}

/// <summary>Fills its placement, so that needs a size.</summary>
public sealed class UserAvatarPresentation : UserPresentation<Sprite?>
{
    private readonly Portrait avatarImage = new() { Ring = Tone.Primary };

    protected override Node Layout() => avatarImage.Fill();

    protected override void Show(Sprite? data) => avatarImage.Picture = data;
}

public sealed class UserCupPresentation : UserPresentation<string>
{
    private readonly Subheading text = new(tone: Tone.Primary);

    protected override Node Layout() => new Row(Gap.Tiny) { new Icon(Emblem.Cup, Extent.Small), text };

    protected override void Show(string data) => text.Text = Persian.Digits(data);
}

public sealed class UserNamePresentation : UserPresentation<string>
{
    private readonly Subheading nameText = new();

    protected override Node Layout() => nameText.Gildable();

    protected override void Show(string data) => nameText.Text = data;
}

/// <summary>The place of a name plate. Plates are not drawn.</summary>
public sealed class UserPlatePresentation : Component, UserPresentation
{
    private readonly Image plateImage = new();

    public void Setup(UserPresentationDTO userPresentationDto) { }

    protected override Node Layout() => plateImage.Fill();
}

/// <summary>A clan's tag on a plate, and above it the mark of a rank.</summary>
public sealed class UserTagPresentation : UserPresentation<TagPresentationData>
{
    private readonly Chip plateImage = new(tone: Tone.Special);
    private readonly Image topAssetImage = new(mode: ImageMode.Fit);

    public void ShowTopAsset(Sprite? sprite) => (topAssetImage.Sprite, topAssetImage.Active) = (sprite, sprite is not null);

    protected override Node Layout() =>
        plateImage.Holding(topAssetImage.Sized(Extent.Small).At(Anchor.Top, Anchor.Bottom, 0, -Gap.Small).Floating().Hidden());

    // A clan without a tag of its own shows no empty plate.
    protected override void Show(TagPresentationData data) =>
        (plateImage.Text, plateImage.Active) = (data.GetTagText() ?? "", !string.IsNullOrEmpty(data.GetTagText()));
}
