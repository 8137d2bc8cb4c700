/*
 * Shows one friend as a picture with a name below, and toggles its mark on each tap. The friends
 * strip fills it through Setup and later collects the ids of the rows whose marker shows.
 */
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>One friend in the strip; any number of them may be marked for an invitation.</summary>
public sealed class GroupFriendSingleRow : GroupSelectItem
{
    private const float Side = Extent.Large + Gap.Large;

    public GroupFriendSingleRow() : base(Side)
    {
        profileNameText = new Caption().Lines(1);
        this.Wide(Side + Gap.Large).Holding(new Column(Gap.Tiny)
        {
            new Stack { new Well { avatarImage }.Fill(), marker }.Sized(Side),
            profileNameText.FillWidth(),
        });
    }

    public Caption profileNameText { get; }

    public GroupFriendDto GroupFriendDto { get; private set; } = new();

    public void Setup(GroupFriendDto dto)
    {
        GroupFriendDto = dto;
        // IsSelected reads this marker, so a freshly filled row starts unmarked; setting it
        // directly starts no scaling, unlike Mark.
        marker.Active = false;
        // The picture stays null when no asset service is registered or the key finds no avatar.
        avatarImage.Sprite = ServiceLocator.FindOrNull<AssetManagerService>() is null ? null
            : AssetManagerService.Local.GetAssetOfType<AvatarAsset>(dto.AvatarId)?.Sprite;
        profileNameText.Text = dto.ProfileName;
    }

    protected override void AvatarSelected() => Mark(!IsSelected);
}
