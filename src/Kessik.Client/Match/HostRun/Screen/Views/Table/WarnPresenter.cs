namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>The game master's warning, which flies to the seat it is aimed at.</summary>
public sealed class WarnPresenter : BasePresenter
{
    private readonly Token marker = new(Glyph.Warning, Tone.Primary, Extent.Medium);

    /// <summary>The name of the part that is moved to the target; a marker without it cannot be aimed.</summary>
    public string targetBoneName { get; set; } = "target";

    private Node? targetBone;

    public Node skeletonAnimation => marker;

    /// <summary>The clip last played, and whether it loops.</summary>
    public (string Name, bool Loop) Playing { get; private set; }

    public void SetTargetPosition(Vector2 world)
    {
        if (targetBone is null)
            return;
        targetBone.AnchoredPosition = Node.ToLocal(world);
    }

    public void PlayAnimation(string name, bool loop)
    {
        Playing = (name, loop);
        marker.KillTweens();
        marker.Scale = Vector2.One;
        var pulse = marker.PunchScale(0.3f, 0.8f);
        if (loop)
            pulse.Looped();
    }

    protected override void Start()
    {
        targetBone = marker.Name == targetBoneName ? marker : null;
        if (targetBone is null)
            Log.Error("Target bone not found");
    }

    protected override Node Layout() => new Node { marker.Named("target") };
}
