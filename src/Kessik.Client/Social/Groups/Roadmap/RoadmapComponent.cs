using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>Builds the roadmap when its popup starts, and answers one scroll request each time it is shown.</summary>
public sealed class RoadmapComponent : ComponentAbstract<Identifiers.Roadmap, RoadmapComponent, Empty, RoadmapBaseFields>
{
    public RoadmapComponent()
    {
        identifier = Identifiers.Roadmap.Group;
        baseFields = new();
    }

    public Roadmap_GroupFields? roadmap_GroupFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    public void ResetScroll(float normalizedPos)
    {
        StartRoutine(ResetScrollPos(normalizedPos));
        roadmap_GroupFields?.OnResetScrollToDow -= ResetScroll;
    }

    protected override void Start()
    {
        Execute();
        Run("SetActions");
    }

    protected override void OnEnable()
    {
        baseFields?.OnEnabled?.Invoke();
        roadmap_GroupFields?.OnResetScrollToDow += ResetScroll;
    }

    protected override void OnDisable() => baseFields?.OnDisabled?.Invoke();

    // Called by name from Start.
    private void SetActionsGroup() => baseFields.Instantiate = ComponentInstantiate<Node>;

    /// <summary>Twice, a couple of frames apart, so that the strips have their sizes when it lands.</summary>
    private IEnumerable<Yield> ResetScrollPos(float normalizedPos)
    {
        for (var round = 0; round < 2; round++)
        {
            yield return Yield.EndOfFrame;
            yield return Yield.EndOfFrame;
            if (roadmap_GroupFields is { } fields)
                fields.ScrollView.NormalizedPosition = 1 - normalizedPos;
        }
    }
}
