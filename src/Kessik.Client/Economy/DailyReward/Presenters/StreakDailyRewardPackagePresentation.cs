namespace Kessik.Client.Economy.DailyReward;

/// <summary>One day's card of the streak: its day, what it pays, a tick once claimed, and a glow on today's.</summary>
public sealed class StreakDailyRewardPackagePresentation : Component
{
    public const float Width = 136, Height = 168, FinalHeight = 132;

    public Icon tickIcon { get; } = new(Glyph.Check, Extent.Small, Tone.Confirm);

    public Glow claimableUI { get; } = new(Width * 1.4f, Tone.Primary);

    public Node hiddenRewardCover { get; } = new Icon(Emblem.Chest, Extent.Large);

    public Node clickableOption { get; } = new Pane(Coat.Gold, 0.3f, Corner.Small) { GoldEdge = 4 }.Fill();

    public Caption daysUntilClaimableText { get; } = new("", Tone.Plain);

    public Row rewardsContainerTransform { get; } = new(Gap.Tiny);

    public bool IsFinal { get; set; }

    /// <summary>The width of the last day's card, which stands under the others.</summary>
    public static float FinalWidth => (5 * Width) + (4 * Gap.Tiny);

    public void OnClaim() => (tickIcon.Active, claimableUI.Active) = (true, false);

    protected override Node Layout() => new Stack
    {
        claimableUI.Floating(),
        new Pane(Coat.Panel, 1, Corner.Small) { GoldEdge = 2 }.Fill(),
        clickableOption,
        IsFinal
            ? new Row(Gap.Medium) { daysUntilClaimableText.Lines(1), new Stack { rewardsContainerTransform, hiddenRewardCover } }
            : new Column(Gap.Tiny) { daysUntilClaimableText.Lines(1).FillWidth(), new Stack { rewardsContainerTransform, hiddenRewardCover } }.Padded(Gap.Tiny),
        // On the bottom corner, where it stays clear of the day's name above and of the amount under the middle.
        tickIcon.At(Anchor.BottomLeft, Anchor.Center, 26, 26).Floating(),
    }.Sized(IsFinal ? FinalWidth : Width, IsFinal ? FinalHeight : Height);
}
