using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>
/// A new group: its name, description and avatar, and friends to invite into it. It costs gems, which the button shows and
/// which the server charges.
/// </summary>
public sealed class Popup_GroupCreation() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public TextField groupNameInputField { get; } = new(GroupCreationTexts.NamePlaceholder, Glyph.Group) { Title = GroupCreationTexts.NameTitle };

    public TextField groupInfoInputField { get; } = new(GroupCreationTexts.InfoPlaceholder, lines: 3) { Title = GroupCreationTexts.InfoTitle };

    public GroupCreationAvatars Avatars { get; } = new();

    public GroupCreationFriends Friends { get; } = new();

    public CreateGroupBtn CreateButton { get; private set; } = null!;

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        CreateButton = new CreateGroupBtn(this);
        return new DialogFrame(GroupCreationTexts.Title, Closing)
        {
            groupNameInputField,
            CreateButton.errorMessage,
            groupInfoInputField,
            new Caption(GroupCreationTexts.AvatarsTitle).AtStart(),
            Avatars.FillWidth(),
            Friends.FillWidth(),
            CreateButton,
        };
    }
}
