using Kessik.Client.Net.Assets;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

/// <summary>The data of one row's set-up.</summary>
public class SetupFriendTabItemDto
{
    public Node? ItemObject { get; set; }

    /// <summary>None on a view-more row.</summary>
    public SocialTabItemInfo? Item { get; set; }

    public socialTabItemType Type { get; set; }

    /// <summary>The loader of the art that ships with the game; none where there is no art, as in a test without it.</summary>
    public AssetLoader? AssetManager { get; set; } =
        ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local);

    /// <summary>The other player's id; 0 on group rows.</summary>
    public int UserId { get; set; }

    public bool ViewMoreBtn { get; set; }

    public bool Pinned { get; set; }

    public int SiblingIndex { get; set; }

    /// <summary>The group's id on group rows.</summary>
    public int GroupId { get; set; }
}
