using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Friends;

/// <summary>What every tab of the component shares.</summary>
public class CreateTabFields
{
    public DataManager? dataManager { get; set; }

    /// <summary>The picture at the top of the list: on whenever the list is laid out.</summary>
    public Node? refreshIcon { get; set; }
}

/// <summary>The parts of the friends tab, which the groups tab extends.</summary>
public class CreateTab_FriendsFields
{
    /// <summary>Shown when fetching a list failed.</summary>
    public required Node errorMessage { get; init; }

    public Node? friendMenuSetup { get; init; }

    public Node? friendTabItems { get; init; }

    /// <summary>The row template.</summary>
    public required Template<SetupSocialTabItemComponent> friendsTabItem { get; init; }

    /// <summary>The section header template.</summary>
    public required Template<SetupSocialPartComponent> part { get; init; }

    /// <summary>The list's content; its first child stays at every build.</summary>
    public required Node parentofItems { get; init; }

    public Tone[]? stateColor { get; init; }

    public required CustomScrollRect frinedsScrollRect { get; init; }

    public SocialPageController? socialPageController { get; set; }

    /// <summary>Takes the friends each build fetched: the social page keeps the chat caches' names with it.</summary>
    public Action<List<SocialUsersDataStructure>>? UpdateCache { get; set; }

    /// <summary>Run at the end of every build, besides the caller's own.</summary>
    public Action<bool>? CreateFriendTabEnded { get; set; }

    public Func<SceneObject, Task> Destroy { get; set; } = _ => Task.CompletedTask;

    public Func<Template, Node, Task<SceneObject?>> Instantiate { get; set; } = (_, _) => Task.FromResult<SceneObject?>(null);
}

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
