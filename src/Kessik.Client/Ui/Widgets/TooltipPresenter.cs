namespace Kessik.Client.Ui.Widgets;

/// <summary>A tip that grows, stays for a while and shrinks away.</summary>
public class TooltipPresenter(Node contentObject) : Component
{
    private const float GrowSeconds = 0.5f;

    private bool isShowing;

    public void DOShow(float time)
    {
        if (isShowing)
            return;
        (isShowing, contentObject.Active) = (true, true);
        new Sequence()
            .Append(contentObject.ScaleTo(1, GrowSeconds).From(Vector2.Zero))
            .AppendInterval(time)
            .Append(contentObject.ScaleTo(0, GrowSeconds))
            .OnKill(() => (isShowing, contentObject.Active) = (false, false));
    }

    public void Disable() => contentObject.KillTweens();

    protected override Node Layout() => new Stack { contentObject.Hidden() };
}

public sealed class RewardTooltipPresenter(RewardTooltipItemPresenter item) : TooltipPresenter(item.Node)
{
    public RewardTooltipPresenter() : this(new()) { }

    public RewardTooltipItemPresenter rewardTooltipItemPresenter => item;
}

/// <summary>The rewards of a place on a leaderboard, each on a line of its own if there is any of it.</summary>
public sealed class RewardTooltipItemPresenter : Component
{
    private readonly Column lines = new(Gap.Tiny);

    public void Setup(int coin, int gem, int avatar)
    {
        lines.DestroyChildren();
        (Symbol Kind, int Amount)[] rewards = [(Emblem.Coin, coin), (Emblem.Gem, gem), (Glyph.User, avatar)];
        lines.Add(rewards.Where(reward => reward.Amount >= 1).Select(reward => new Quantity(reward.Kind, reward.Amount)));
    }

    protected override Node Layout() => new Card { lines };
}
