using Kessik.Core.Services;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Player.Users;

/// <summary>The older avatar service, which a host-run session still registers.</summary>
public sealed class AvatarManager : Service
{
    private List<int> purchasedAvatars = [];

    /// <summary>Nothing sets it any more.</summary>
    public bool IsSet() => false;

    public void SetPurchaseAvatars(List<int> list) => purchasedAvatars = list;

    public bool IsPurchasedThisAvatar(int id) => purchasedAvatars.Contains(id);

    public Sprite? GetSpriteByTypeAndId(string type, string name) =>
        Resources.Find<Sprite>($"Sprites/{type switch { "full_man" => "Male/", "full_woman" => "Female/", _ => "" }}{name}");

    /// <summary>The avatars it knows are those of the session that registered it, so there is nothing to bring back.</summary>
    public void Restore()
    {
    }
}
