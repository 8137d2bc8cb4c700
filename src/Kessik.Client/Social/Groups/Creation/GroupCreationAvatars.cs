using System.Globalization;
using Kessik.Client.Content;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>The built-in group avatars, "1" to <see cref="avatarCount"/>; the first is chosen from the start.</summary>
public sealed class GroupCreationAvatars : GroupStrip
{
    /// <summary>How many avatars the strip offers: all that ship with the game.</summary>
    public int avatarCount { get; init; } = ShippedGroupArt.AvatarCount;

    public IReadOnlyList<GroupAvatarSingleRow> Rows => [.. content.Children.OfType<GroupAvatarSingleRow>()];

    /// <summary>Deselects every row.</summary>
    public void HandleAvatarSelection()
    {
        foreach (var row in Rows)
            row.Deselect();
    }

    /// <summary>The chosen avatar's id, or empty text when none is chosen.</summary>
    public string SelectedAvatar() => Rows.FirstOrDefault(row => row.IsSelected)?.AvatarDto.AvatarId.current ?? "";

    protected override void Awake()
    {
        for (var id = 1; id <= avatarCount; id++)
        {
            var row = new GroupAvatarSingleRow { Strip = this };
            row.Setup(new() { AvatarId = new() { current = id.ToString(CultureInfo.InvariantCulture) } });
            content.Add(row);
        }
        Place(avatarCount);
        HandleAvatarSelection();
        Rows.FirstOrDefault()?.Select();
        StartRoutine(ResetScroll());
    }
}
