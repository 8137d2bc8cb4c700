using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A line that the server writes into a group's chat: a member came, left or was removed, the group rose a level, or someone
/// donated (a donor's line with the gift's picture).
/// </summary>
public sealed class SetupMessageComponent
    : ComponentAbstract<Identifiers.SetupMessage, SetupMessageComponent, SetupMessageDto, SetupMessageFields>, ISystemLineView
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

    /// <summary>Shows a line of the group's events, or of a donation, with its text and its picture.</summary>
    public void Setup(SocketGroupMessageModel line, string? text, string? image) =>
        Execute(new SetupMessageDto { MessageData = line, Message = text, Image = image });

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
