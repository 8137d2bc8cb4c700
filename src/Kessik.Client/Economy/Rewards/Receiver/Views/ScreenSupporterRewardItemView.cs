/*
 * Adds a footer with the supporter tier to a reward's view. ShowSupporterTier shows it for a label
 * with text and hides it for null or empty; ResetView hides it too, leaving the old text in place.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public sealed class ScreenSupporterRewardItemView : ScreenRewardItemView
{
    private readonly Stack tierRoot = new Stack().Named("TierRoot");
    private readonly Subheading tierText = new("", Tone.Special);

    protected override Node Footer => tierRoot.Holding(new Pane(Coat.Panel, 0.9f, Corner.Small) { GoldEdge = 2 }.Fill().Floating(), new Row { tierText }.Padded(18, 6));

    public override void ShowSupporterTier(string tierLabel)
    {
        tierRoot.Active = !string.IsNullOrEmpty(tierLabel);
        tierText.Text = tierLabel ?? "";
    }

    public override void ResetView()
    {
        base.ResetView();
        tierRoot.Active = false;
    }
}
