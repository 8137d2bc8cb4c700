using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

public sealed class SetupMessageDto
{
    public SocketGroupMessageModel? MessageData { get; set; }
    public string? Message { get; set; }
    public string? Image { get; set; }
}

public sealed class SetupMessageFields
{
    /// <summary>The text of a system line.</summary>
    public Caption messageTxt { get; init; } = new(tone: Tone.Plain);
}

public sealed class SetupMessage_DonationFields
{
    public Image image { get; set; } = new(mode: ImageMode.Fit);
    public GroupChatMessageView? GroupChatMessageView { get; set; }
}

/// <summary>
/// A line that the server writes into a group's chat: a member came, left or was removed, the group rose a level, or someone
/// donated (a donor's line with the gift's picture).
/// </summary>
public sealed class SetupMessageComponent
    : ComponentAbstract<Identifiers.SetupMessage, SetupMessageComponent, SetupMessageDto, SetupMessageFields>
{
    private readonly GroupChatMessageView? donationLine;

    public SetupMessageComponent() : this(Identifiers.SetupMessage.System) { }

    public SetupMessageComponent(Identifiers.SetupMessage kind)
    {
        identifier = kind;
        baseFields = new SetupMessageFields();
        if (kind == Identifiers.SetupMessage.Donation)
            donationLine = new GroupChatMessageView();
    }

    public static Template<SetupMessageComponent> SystemTemplate { get; } =
        new(() => new(Identifiers.SetupMessage.System), "GroupSystemMessage");

    public static Template<SetupMessageComponent> DonationTemplate { get; } =
        new(() => new(Identifiers.SetupMessage.Donation), "GroupDonationMessage");

    public SetupMessage_DonationFields setupMessage_DonationFields { get; } = new();

    public SetupMessage_SystemFields setupMessage_SystemFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    protected override void Awake() => Run("SetFields");

    protected override Node Layout()
    {
        if (donationLine is null)
        {
            var text = baseFields.messageTxt;
            text.Lines(3);
            return new Row { new Chip { text }.With(chip => chip.MaxSize = new(860, float.PositiveInfinity)) }
                .Aligned(Align.Center).FillWidth();
        }

        donationLine.layoutDonationImage.DestroyChildren();
        donationLine.layoutDonationImage.Add(setupMessage_DonationFields.image.Sized(Extent.Huge));
        return new Column { donationLine.Node }.FillWidth();
    }

    // Called by name when the component runs its per-identifier step.
    private void SetFieldsDonation() => setupMessage_DonationFields.GroupChatMessageView = donationLine;
}

public sealed class SetupMessage_SystemFields;

public sealed class FacadeSetupMessage : FacadeAbstract<FacadeSetupMessage>
{
    public SetupMessage_SystemService System => CreateNewService<SetupMessage_SystemService>();

    public SetupMessage_DonationService Donation => CreateNewService<SetupMessage_DonationService>();
}

public sealed class SetupMessage_SystemService : ServiceAbstract<SetupMessage_SystemFields, Empty, SetupMessageDto, SetupMessageFields>
{
    protected override void Operation() => baseFields.messageTxt.Text = dto.Message ?? "";

    protected override void HandleException(Exception exception) { }
}

public sealed class SetupMessage_DonationService
    : ServiceAbstract<SetupMessage_DonationFields, Empty, SetupMessageDto, SetupMessageFields>
{
    protected override void Operation()
    {
        if (!string.IsNullOrEmpty(dto.Image))
            fields.image.Sprite = AssetManagerService.Local.GetAssetOfType<GroupGiftAsset>(dto.Image)?.Sprite;
        fields.image.Active = fields.image.Sprite is not null;
        if (dto.MessageData is { } message)
            fields.GroupChatMessageView?.Setup(message);
    }

    protected override void HandleException(Exception exception) { }
}
