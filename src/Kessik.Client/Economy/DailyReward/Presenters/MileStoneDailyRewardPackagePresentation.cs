using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>A milestone on the bar: its chest, the day it is reached on, and what it holds in a bubble when tapped.</summary>
public sealed class MileStoneDailyRewardPackagePresentation : Component
{
    public const float Side = 104;

    public Glow claimableUI { get; } = new(Side * 1.8f, Tone.Primary);

    public KitButton clickableOption { get; }

    public Caption daysUntilClaimableText { get; } = new("", Tone.Plain);

    public Image rewardContainerIcon { get; } = new Image(mode: ImageMode.Fit).Sized(Side * 0.8f);

    public Icon tick { get; } = new(Glyph.Check, Extent.Small, Tone.Confirm);

    public MileStoneDailyRewardPackagePresentation(Action clicked) => clickableOption = new KitButton(clicked);

    public void OnClaim() => (daysUntilClaimableText.Active, claimableUI.Active) = (false, false);

    protected override Node Layout() => new Column(0)
    {
        clickableOption.Holding(new Stack { claimableUI.Floating(), rewardContainerIcon, tick.At(Anchor.BottomRight).Floating() }).Sized(Side),
        daysUntilClaimableText.Lines(1),
    };
}
