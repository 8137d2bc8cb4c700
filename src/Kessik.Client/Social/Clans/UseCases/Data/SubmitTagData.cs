/*
 * Lists the costs that go with submitting a clan tag.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public interface SubmitTagData
{
    List<Cost> GetCosts();
}
