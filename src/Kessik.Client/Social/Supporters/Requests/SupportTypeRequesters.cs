using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// The requesters behind the ports the presenters see. Each sends one request and answers with a task that always completes:
// a failure, or a request that could not even be made, answers no data and never throws. None retries.

public interface SupportTypeDataGetterRequester
{
    Task<SupporterRequesterResult> RequestToGetSupportTypes();
}

public interface SupportMentionTypeDataGetterRequester
{
    Task<SupporterRequesterResult> RequestToGetSupportMentionTypes();
}

public interface MentionTypeDataGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

public interface AdvanceSupporterConfigurationGetterRequester
{
    Task<SupporterRequesterResult> Request();
}

public sealed class SupportTypeDataGetterRequesterImplementation : SupportTypeDataGetterRequester
{
    public Task<SupporterRequesterResult> RequestToGetSupportTypes() =>
        SupporterCalls.Result<SupportTypesGetterResponse, List<SupportTypeDto>>(() => new SupportTypeListGetterRequest(), answer => answer.SupportTypes);
}

public sealed class MentionTypeDataGetterRequesterImplementation : MentionTypeDataGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<MentionTypeListGetterResponse, List<MentionRelationDto>>(() => new MentionTypeListGetterRequest(), answer => answer.MentionTypes);
}

public sealed class AdvanceSupporterConfigurationGetterRequesterImplementation : AdvanceSupporterConfigurationGetterRequester
{
    public Task<SupporterRequesterResult> Request() =>
        SupporterCalls.Result<AdvanceSupporterConfigurationGetterResponse, SupportConfigRootDto>(
            () => new AdvanceSupporterConfigurationGetterRequest(), answer => answer.data);
}
