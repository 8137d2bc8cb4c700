using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Paging;

/// <summary>
/// Runs the pager of its identifier for its list: a chat's older lines, which the chat view's scroll handler runs it for,
/// or match TV's later pages, which it runs itself whenever the list scrolls. When it is shown again, match TV's pager is
/// reset.
/// </summary>
public sealed class PaginateComponent : ComponentAbstract<Identifiers.Paginate, PaginateComponent, Empty, PaginateFields>
{
    public PaginateComponent(Identifiers.Paginate pager, PaginateFields list, object? own = null)
    {
        (identifier, baseFields) = (pager, list);
        switch (own)
        {
            case Paginate_ChatViewFields chat:
                paginate_ChatViewFields = chat;
                break;
            case Paginate_GroupViewFields group:
                paginate_GroupViewFields = group;
                break;
            case Paginate_RizovTvRandomFields random:
                paginate_RizovTvRandomFields = random;
                break;
            case Paginate_RizovTvGroupFields tvGroup:
                paginate_RizovTvGroupFields = tvGroup;
                break;
        }

        paginate_ChatViewFields ??= pager == Identifiers.Paginate.ChatView ? new() : null;
    }

    public Paginate_ChatViewFields? paginate_ChatViewFields { get; }

    public Paginate_GroupViewFields? paginate_GroupViewFields { get; }

    public Paginate_RizovTvRandomFields? paginate_RizovTvRandomFields { get; }

    public Paginate_RizovTvGroupFields? paginate_RizovTvGroupFields { get; }

    public override Type IocType() => typeof(IOC_Base);

    /// <summary>
    /// The pager of this list, handed the list without being run: it is made on first use, for the conversation open then,
    /// as a run would make it.
    /// </summary>
    public IChatPager? Pager
    {
        get
        {
            var pager = IOC_Base.Paginate.Find(identifier) as IChatPager;
            pager?.Bind(ExecuteDto(null));
            return pager;
        }
    }

    /// <summary>Runs the pager: it takes no data, so every run is the same call.</summary>
    public void Execute() => Execute(new Empty());

    protected override void Start()
    {
        baseFields.Instantiate = async (template, parent) => await ComponentInstantiate<SceneObject>(template, parent);
        baseFields.StartRoutine = steps => ComponentStartRoutine(steps);
        Run("Bind");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Run("Reset");
    }

    // Called by name when the component runs its per-identifier step.
    private void BindRizovTvRandom() => RunOnEachScroll();

    // Called by name when the component runs its per-identifier step.
    private void BindRizovTvGroup() => RunOnEachScroll();

    // Called by name when the component runs its per-identifier step.
    private void ResetRizovTvRandom() => paginate_RizovTvRandomFields?.reEnable?.Invoke();

    // Called by name when the component runs its per-identifier step.
    private void ResetRizovTvGroup() => paginate_RizovTvGroupFields?.reEnable?.Invoke();

    /// <summary>Match TV's list runs its pager on each scroll, and its pager listens to its tab's buttons from the start.</summary>
    private void RunOnEachScroll()
    {
        baseFields.scrollRect.Scrolled += _ => Execute();
        Execute();
    }
}
