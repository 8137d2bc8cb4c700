namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

/// <summary>
/// One widget beside a portrait. The option knows its two places, left and right of the portrait; its content draws and
/// reacts, and is put in one of them by the side of the table that the seat is on.
/// </summary>
public abstract class BasePlayerOption : Component
{
    /// <param name="reach">How far from the portrait's centre the content sits, sideways.</param>
    /// <param name="height">How far above the portrait's centre it sits.</param>
    protected BasePlayerOption(BasePlayerOptionContent content, float reach, float height)
    {
        presenter = content;
        left = new Node("left").At(Anchor.Center, -reach, height);
        right = new Node("right").At(Anchor.Center, reach, height);
    }

    /// <summary>An option without places keeps its content where the option put it.</summary>
    protected BasePlayerOption(BasePlayerOptionContent content) => presenter = content;

    public Node? left { get; }

    public Node? right { get; }

    public BasePlayerOptionContent presenter { get; }

    public virtual void Setup(PlayerOptionDataHolder holder)
    {
        presenter.Setup(holder);
        SetupUIObject(presenter, holder.isOptionInRight(presenter.IsOpposite));
    }

    public void SetupUIObject(BasePresenter content, bool isPlaceInRight)
    {
        if (left is null || right is null)
            return;
        var place = isPlaceInRight ? right : left;
        content.Node.SetParent(place);
        (content.Node.AnchoredPosition, content.Node.Rotation) = (Vector2.Zero, 0);
    }

    protected override Node Layout() => left is null || right is null ? new Node { presenter } : new Node { left, right, presenter };
}

/// <summary>What a widget beside a portrait shows.</summary>
public abstract class BasePlayerOptionContent : BasePresenter
{
    /// <summary>Whether it goes on the side away from the one that other contents take.</summary>
    public abstract bool IsOpposite { get; }

    public abstract void Setup(PlayerOptionDataHolder holder);
}
