using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// Builds a social list (the friends tab, the groups tab) or loads a match TV list. Every caller executes it with a fresh
/// <see cref="CreateTabDto"/>; the social tabs build themselves a frame after they start.
/// </summary>
public sealed class CreateTabComponent : ComponentAbstract<Identifiers.CreateTab, CreateTabComponent, CreateTabDto, CreateTabFields>
{
    public CreateTab_FriendsFields? createTab_FriendsFields { get; set; }

    public CreateTab_GroupsFields? createTab_GroupsFields { get; set; }

    public CreateTab_RizovTvRandomFields? createTab_RizovTvRandomFields { get; set; }

    public CreateTab_RizovTvGroupFields? createTab_RizovTvGroupFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        Run("SetActions");
        if (identifier is Identifiers.CreateTab.Friends or Identifiers.CreateTab.Groups)
        {
            (baseFields ??= new()).dataManager = ServiceLocator.FindOrNull<DataManager>();
            Objects_Abstract.AddNewServiceToList(this, removeNullItems: true);
            // The pages start with the home page, whose first frame does not wait for the lists that they fetch.
            After(Yield.Frame, () => Execute(new CreateTabDto()));
        }
    }

    protected override void OnDestroy()
    {
        var own = identifier;
        base.OnDestroy();
        if (own is Identifiers.CreateTab.RizovTvRandom or Identifiers.CreateTab.RizovTvGroup or Identifiers.CreateTab.Null)
        {
            IOC_Social.CreateTab.ResetField(nameof(Identifiers.CreateTab.RizovTvRandom));
            IOC_Social.CreateTab.ResetField(nameof(Identifiers.CreateTab.RizovTvGroup));
        }
    }

    // Called by name when the component runs its per-identifier step.
    private void SetActionsFriends() => SetSocialActions(createTab_FriendsFields);

    // Called by name when the component runs its per-identifier step.
    private void SetActionsGroups() => SetSocialActions(createTab_GroupsFields);

    // Called by name when the component runs its per-identifier step.
    /// <summary>Both match TV tabs create and take away their rows through this component.</summary>
    private void SetActionsRizovTvRandom()
    {
        foreach (var fields in new RizovTvTabFields?[] { createTab_RizovTvRandomFields, createTab_RizovTvGroupFields })
        {
            if (fields is null)
                continue;
            fields.Instantiate = ComponentInstantiate<SetupRizovTvItemComponent>;
            fields.Destroy = ComponentDestroy;
        }
    }

    private void SetSocialActions(CreateTab_FriendsFields? fields)
    {
        if (fields is null)
            return;
        fields.Destroy = ComponentDestroy;
        fields.Instantiate = ComponentInstantiate<SceneObject>;
        SocialSetup();
    }

    /// <summary>The first of the two builds that a social tab asks for as it starts; the re-entry guard drops the second.</summary>
    private void SocialSetup()
    {
        (baseFields ??= new()).dataManager = ServiceLocator.FindOrNull<DataManager>();
        Execute(new CreateTabDto());
    }
}
