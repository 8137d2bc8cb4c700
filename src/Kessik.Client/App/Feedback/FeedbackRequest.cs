/*
 * Posts the player's feedback together with the device's details and reports back through one of
 * two callbacks. The loading overlay covers the game from just before the request is sent until it
 * ends either way.
 */
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.App.Feedback;

/// <summary>What the player wrote, under a description of their machine.</summary>
public sealed class FeedbackRequest(string description) : PlainRequest<FeedbackResponseData>(
    HTTPRequestType.POST, "/api/player/feedback/", _ => new(),
    new() { ["description"] = $"{ApplicationMetaDataUtilities.GetDeviceInfoAsRawString()}\n~~~\n{description}" });

public sealed class FeedbackResponseData : IData;

public static class FeedbackAndReportRequestsAndResponses
{
    public static void SendFeedbackRequest(string feedback, Action onSuccess, Action onFail)
    {
        LoadingOverlay.Show();
        new FeedbackRequest(feedback).SendRequest(_ => Finish(onSuccess), _ => Finish(onFail));
    }

    /// <summary>
    /// Both outcomes end here, and the overlay comes down before the callback opens any message.
    /// </summary>
    private static void Finish(Action outcome)
    {
        LoadingOverlay.Hide();
        outcome();
    }
}
