/*
 * Answers with an already completed, successful result built in memory, whose list holds a single
 * relation with id 1 and slug "heart", so a caller's await continues without any request.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

public sealed class MockedSupportMentionTypeDataGetterRequesterImplementation : SupportMentionTypeDataGetterRequester
{
    public Task<SupporterRequesterResult> RequestToGetSupportMentionTypes() => Task.FromResult<SupporterRequesterResult>(
        new SupporterRequesterResultImplementation<List<MentionRelationDto>>(
            true, [new() { Id = 1, Name = "دلبسته", Slug = "heart", IconUrl = "https://art.kessik.invalid/supporters/heart.png" }]));
}
