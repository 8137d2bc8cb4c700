using Kessik.Engine.Widgets;
namespace Kessik.Client.Social.Chat;

/// <summary>The pieces that only a group's chat view has: its line templates, its level and its add-member button.</summary>
public sealed class CreateChatView_GroupFields
{
    public Template MessageTemplate { get; init; } = Template.Of<GroupChatMessageView>();

    public Template SystemMessageTemplate { get; init; } = SetupMessageComponent.SystemTemplate;

    public Template StikerTemplate { get; init; } = GroupChatMessageView.StickerTemplate;

    /// <summary>No line uses it.</summary>
    public Template infoTemplate { get; init; } = SetupMessageComponent.SystemTemplate;

    public Template donationTemplate { get; init; } = SetupMessageComponent.DonationTemplate;

    /// <summary>Shown to the group's owner and admins: it opens the popup that invites players and answers join requests.</summary>
    public Node AddMemberBtn { get; init; } = AddMember();


    /// <summary>The frame of the group's level around its avatar.</summary>
    public Image groupAvatarFrame { get; init; } = new(mode: ImageMode.Fit);

    public Seal groupLevel { get; init; } = new(1);

    public ProgressBar xpBar { get; init; } = new ProgressBar(0, Tone.Confirm).Tall(20);

    /// <summary>The bar's tone below the top level, and at it.</summary>
    public Tone greenColor { get; init; } = Tone.Confirm;

    public Tone blueColor { get; init; } = Tone.Primary;

    /// <summary>The gift at the bar's end; grey once the group is at its top level.</summary>
    public Icon presentImage { get; init; } = new(Glyph.Gift, Extent.Small, Tone.Special);

    public bool presentImageGreyScale { get => presentImage.Greyscale; set => presentImage.Greyscale = value; }

    private static IconButton AddMember()
    {
        var component = new Groups.GroupBtnComponent { identifier = Ui.Facades.Identifiers.GroupBtn.OpenAddMember };
        var button = new IconButton(Glyph.AddFriend, component.Execute).Named("AddMemberButton");
        button.Attach(component);
        button.Active = false;
        return button;
    }
}
