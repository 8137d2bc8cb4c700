using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// The requesters behind the ports the presenters see. Each sends one request and answers with a task that always completes:
// a failure, or a request that could not even be made, answers no data and never throws. None retries.

public interface SubmitSupporterRequester
{
    Task<SupporterRequesterResult> Request(SubmitSupporterDto dto);
}

public interface CancelSupporterRequester
{
    Task<SupporterRequesterResult> Request(string supportId);
}

public sealed class SubmitSupporterRequesterImplementation : SubmitSupporterRequester
{
    public Task<SupporterRequesterResult> Request(SubmitSupporterDto dto) =>
        SupporterCalls.Done<SubmitSupportResponse>(() => new SubmitSupportRequest(dto));
}

public sealed class CancelSupporterRequesterImplementation : CancelSupporterRequester
{
    public Task<SupporterRequesterResult> Request(string supportId) =>
        SupporterCalls.Done<CancelSupportResponse>(() => new CancelSupportRequest(supportId));
}
