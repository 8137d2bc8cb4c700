/*
 * Refuses requests of the friends, referral and supporter services and checks which callback hears
 * of it. Each case overrides one backend route with a 400 reply, starts the matching operation,
 * lets the network settle and then reads the counters the callbacks filled. A second test covers
 * the opposite path, where the request succeeds but the caller's own callback throws.
 */
using Kessik.Backend.Meta;
using Kessik.Client.Social;
using Kessik.Client.Social.Referral;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Social;

/// <summary>
/// The social services await their requests and still answer their callers' callbacks: a refusal reaches the failure
/// callback once, with the server's body where it takes a text, and the wait they showed is over by then.
/// </summary>
public sealed class SocialFailureTests
{
    /// <summary>
    /// The first text picks the case in the switch and the second the route to refuse. A name
    /// without a case would start no request and fail for want of a failure.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "friends", "/api/social/friendship/" },
        { "unfriend", "/api/player/unfriend/" },
        { "referral rows", "/api/player/referral/rewards/" },
        { "supporters", "/api/supporter/" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_request_reaches_the_failure_callback_alone_once_the_wait_is_over(string operation, string path)
    {
        using var net = new ConnectedGame(routes =>
        {
            // Both verbs are overridden, so a row need not say which one its operation uses.
            routes.Overriding.Get(path, _ => new Reply(400, WireNode.Of(new { code = "refused", detail = "نشد." })));
            routes.Overriding.Post(path, _ => new Reply(400, WireNode.Of(new { code = "refused", detail = "نشد." })));
        });
        net.SignUp();
        PopupSandbox.Install();
        new LoadingOverlay_ServiceInstaller().Install();
        // The overlay flag starts as true, so the check at the end passes only if Failed ran and
        // saw the overlay gone.
        var (succeeded, failures, overlayAtFailure) = (0, new List<string>(), true);
        void Failed(string failure)
        {
            failures.Add(failure);
            // Read inside the callback, because by the end of the test the overlay could be gone
            // even if it was still up when the failure arrived.
            overlayAtFailure = ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown();
        }

        var social = new SocialServerManager();
        switch (operation)
        {
            case "friends":
                social.GetFriendsFromServer(_ => succeeded++, () => Failed(""));
                break;
            case "unfriend":
                social.Unfriend(() => succeeded++, Failed, 99);
                break;
            case "referral rows":
                new ReferralManager().GetReferralRowsRequest(() => succeeded++, () => Failed(""), mustShowLoadOverlay: true);
                break;
            case "supporters":
                new SupporterManager().GetSupportersRowDataFromServer(() => succeeded++, () => Failed(""));
                break;
        }

        net.Settle();
        net.Game.Advance(0.5);
        // Takes out whatever errors the refusal logged; this test checks nothing about them.
        _ = net.Game.TakeErrors();

        Assert.Equal(0, succeeded);
        var failure = Assert.Single(failures);
        Assert.False(overlayAtFailure);
        // Of the four operations, this one alone passes its failure text through to the callback,
        // so the server's code can be looked for.
        if (operation == "unfriend")
            Assert.Contains("refused", failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fault_in_a_callers_callback_is_logged_as_an_error_as_one_in_a_requests_own_callback_is()
    {
        using var net = new ConnectedGame();
        net.SignUp();
        // The exception is thrown where no caller can catch it, since the reply arrives later. It
        // must therefore turn up among the logged errors instead of vanishing.
        new SocialServerManager().GetFriendsFromServer(_ => throw new InvalidOperationException("the row could not be drawn"), null);
        net.Settle();
        net.Game.Advance(0.5);

        Assert.Contains(net.Game.TakeErrors(), error => error.Message.Contains("the row could not be drawn", StringComparison.Ordinal));
    }
}
