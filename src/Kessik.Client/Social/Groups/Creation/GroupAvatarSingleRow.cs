using Kessik.Client.Content;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>One built-in group avatar in the strip; only one of them is ever chosen.</summary>
public sealed class GroupAvatarSingleRow : GroupSelectItem
{
    private const float Side = Extent.Large + Gap.Large;

    public GroupAvatarSingleRow() : base(Side)
    {
        this.Sized(Side).Holding(new Well { avatarImage }.Fill(), marker);
    }

    public GroupAvatarDto AvatarDto { get; private set; } = new();

    /// <summary>Owner set by the strip, so that a tap moves its one selection.</summary>
    public GroupCreationAvatars? Strip { get; set; }

    public void Setup(GroupAvatarDto dto)
    {
        AvatarDto = dto;
        avatarImage.Sprite = ShippedGroupArt.Avatar(dto.AvatarId.current);
    }

    protected override void AvatarSelected()
    {
        Strip?.HandleAvatarSelection();
        Select();
    }
}
