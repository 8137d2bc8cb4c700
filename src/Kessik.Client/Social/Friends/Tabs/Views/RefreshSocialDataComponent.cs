using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The refresh button on a list's first header, and the same family for the chats and the social leaderboard.</summary>
public sealed class RefreshSocialDataComponent
    : ComponentAbstract<Identifiers.Identifier_RefreshSocialData, RefreshSocialDataComponent, Empty, RefreshSocialDataFields>
{
    public RefreshSocialDataComponent() => baseFields = new();

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() => new IconButton(Glyph.Refresh, Execute, Tone.Primary).Named("RefreshSocial");

    protected override void Start()
    {
        Run("SetCreateTab");
    }

    // Called by name when the component runs its per-identifier step.
    private void SetCreateTabFriends() => baseFields.CreateTabComponent = Find(Identifiers.CreateTab.Friends);

    // Called by name when the component runs its per-identifier step.
    private void SetCreateTabGroups() => baseFields.CreateTabComponent = Find(Identifiers.CreateTab.Groups);

    private static CreateTabComponent? Find(Identifiers.CreateTab identifier) =>
        Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == identifier);
}
