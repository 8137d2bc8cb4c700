using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Economy;

/// <summary>What a player does when a purchase's rewards are presented: waits for them, and taps them on their way.</summary>
internal static class RewardReceiving
{
    public static ScreenRewardPresentationRootView WaitForPresentation(HeadlessGame game)
    {
        game.WaitFor(ScreenRewardPresentationRootView.Hint);
        return Stage.Find<ScreenRewardPresentationRootView>()!;
    }

    /// <summary>Taps once the rewards wait, again to hurry them, and waits until the overlay has closed.</summary>
    public static void Collect(HeadlessGame game)
    {
        var root = WaitForPresentation(game);
        game.Advance(1);
        game.Tap(root.TapCatcher);
        game.Advance(0.8);
        game.TryTapNode(root.TapCatcher);
        game.WaitUntil(() => !root.Node.ActiveInTree);
    }

    private static void TryTapNode(this HeadlessGame game, Node target)
    {
        if (target.ActiveInTree)
            game.Tap(target);
    }
}
