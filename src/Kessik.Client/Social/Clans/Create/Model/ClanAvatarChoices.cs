/*
 * Fills a strip with one toggle per avatar and keeps a map from each toggle to its avatar, from
 * which the current choice is read. Setup must run before Choose or Chosen can find anything. The
 * shared ToggleGroup keeps the toggles exclusive, while the map tells which avatar a lit toggle
 * stands for.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>The avatars of a clan popup, in a strip; one is chosen at a time.</summary>
public sealed class ClanAvatarChoices
{
    private readonly Dictionary<Toggle, ClanAvatarAsset> avatarsByToggle = [];

    public ClanAvatarChoices(Node avatarsContainer, ToggleGroup toggleGroup) => (this.avatarsContainer, this.toggleGroup) = (avatarsContainer, toggleGroup);

    public Node avatarsContainer { get; }

    public ToggleGroup toggleGroup { get; }

    public List<ClanAvatarAsset> Avatars { get; private set; } = [];

    public IReadOnlyDictionary<Toggle, ClanAvatarAsset> AvatarsByToggle => avatarsByToggle;

    public void Setup(List<ClanAvatarAsset> avatars, Template<ClanAvatarChoosingPresentation> prefab)
    {
        Avatars = avatars;
        foreach (var avatar in avatars)
        {
            var choice = prefab.Instantiate(avatarsContainer);
            toggleGroup.Add(choice.toggle);
            // The choice draws from cosmetics data, so the avatar is wrapped in a one-item list;
            // the map below keeps the avatar that was passed in.
            choice.Setup(new ClanCosmeticsData([new ClanAvatarAsset(avatar.GetID(), "", avatar.GetImageURL())]));
            avatarsByToggle[choice.toggle] = avatar;
        }
    }

    /// <summary>The avatar of the first toggle that is on, or none.</summary>
    public ClanAvatarAsset? Chosen =>
        avatarsByToggle.Where(pair => pair.Key.IsOn && pair.Key.IsAlive()).Select(pair => pair.Value).FirstOrDefault();

    public void Choose(int avatarId)
    {
        // With no match, FirstOrDefault gives a pair whose Key is null, so an unknown id leaves
        // the selection as it was.
        if (avatarsByToggle.FirstOrDefault(pair => pair.Value.GetID() == avatarId).Key is { } toggle)
            toggle.IsOn = true;
    }

    public static ScrollView Strip() => new(Axis.Horizontal, Gap.Small, new Insets(Gap.Tiny, Gap.Tiny)) { HasInertia = true };
}
