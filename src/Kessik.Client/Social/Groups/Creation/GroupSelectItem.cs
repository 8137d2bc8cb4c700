using Kessik.Client.Content;
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>A row that can be chosen in a strip: a picture, and a marker that shows while it is chosen.</summary>
public abstract class GroupSelectItem : KitButton
{
    private const float ChosenScale = 1.05f, ScaleSeconds = 0.2f;

    protected GroupSelectItem(float side)
    {
        avatarImage = new Image().Sized(side * 0.82f);
        marker = new Pane(Coat.Gold, 0.9f, Corner.Round) { GoldEdge = 0 }.Sized(44).At(Anchor.BottomLeft, 4, 4).Floating().Hidden();
        marker.Add(new Icon(Glyph.Check, Extent.Tiny, Tone.Plain).At(Anchor.Center));
        Clicked += Execute;
    }

    public Image avatarImage { get; }

    /// <summary>The selection marker.</summary>
    public Node marker { get; }

    /// <summary>True exactly while the marker shows.</summary>
    public bool IsSelected => marker.Active;

    /// <summary>The row's tap.</summary>
    public void Execute() => AvatarSelected();

    /// <summary>Hides the marker and shrinks back.</summary>
    public void Deselect() => Mark(false);

    public void Select() => Mark(true);

    protected virtual void AvatarSelected() { }

    protected void Mark(bool chosen)
    {
        marker.Active = chosen;
        this.ScaleTo(chosen ? ChosenScale : 1, ScaleSeconds);
    }
}

public sealed class Avatar
{
    /// <summary>The id of a built-in group avatar.</summary>
    public string current { get; set; } = "";
}

public sealed class GroupAvatarDto
{
    public Avatar AvatarId { get; set; } = new();
}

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

public sealed class GroupFriendDto
{
    public string Id { get; set; } = "";

    public string AvatarId { get; set; } = "";

    public string ProfileName { get; set; } = "";
}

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
        marker.Active = false;
        avatarImage.Sprite = ServiceLocator.FindOrNull<AssetManagerService>() is null ? null
            : AssetManagerService.Local.GetAssetOfType<AvatarAsset>(dto.AvatarId)?.Sprite;
        profileNameText.Text = dto.ProfileName;
    }

    protected override void AvatarSelected() => Mark(!IsSelected);
}
