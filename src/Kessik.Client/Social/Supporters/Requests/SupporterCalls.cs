/*
 * Takes a supporters' request from its factory to a finished result. Send builds the request, asks
 * it and turns the answer or the failure into a value, while Result and Done call Send for
 * requesters that answer a SupporterRequesterResult. Nothing is kept between calls.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>Sends a request as a task of a requester's result.</summary>
internal static class SupporterCalls
{
    public static Task<TResult> Send<TAnswer, TResult>(Func<NetworkRequest<TAnswer>> make, Func<TAnswer, TResult> read, TResult failed)
    {
        NetworkRequest<TAnswer> request;
        try
        {
            // The request classes check ids, slugs and queries while they are constructed, so the
            // factory has to run inside this try for a refused argument to become the failed
            // value.
            request = make();
        }
        catch (ArgumentException refused)
        {
            Log.Warning($"[SupporterRequester]: {refused.Message}");
            return Task.FromResult(failed);
        }

        return request.Ask(answer => read(answer), _ => failed);
    }

    public static Task<SupporterRequesterResult> Result<TAnswer, TData>(Func<NetworkRequest<TAnswer>> make, Func<TAnswer, TData> read) =>
        Send<TAnswer, SupporterRequesterResult>(
            make, answer => new SupporterRequesterResultImplementation<TData>(true, read(answer)),
            new SupporterRequesterResultImplementation<TData>(false, default));

    public static Task<SupporterRequesterResult> Done<TAnswer>(Func<NetworkRequest<TAnswer>> make) =>
        Send<TAnswer, SupporterRequesterResult>(make, _ => new SupporterRequesterResultImplementation(true), new SupporterRequesterResultImplementation(false));

    /// <summary>The lowest tier that a place lists: the match-making screen 2, the main page 3, the supporters' tab 1.</summary>
    public static int TierOf(SupportBannerSection section) => section switch
    {
        SupportBannerSection.MatchMaking => 2,
        SupportBannerSection.MainMenu => 3,
        _ => 1,
    };
}
