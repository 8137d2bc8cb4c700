/*
 * Hands the presenter its message table: when the presenter's constructor finds this configurer,
 * Configure passes on the repository, the shipped one unless initialised otherwise.
 */
using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Client.Social.Clans;

/// <summary>Gives the clan message presenter the words it says.</summary>
public sealed class MessagePresenterConfigurer : ScriptableConfiguration<ClanMessagePresenterServiceImplementation>
{
    public MessagesRepository messagesRepository { get; init; } = MessagesRepository.Shipped;

    public override void Configure(ClanMessagePresenterServiceImplementation target) => target.SetRepository(messagesRepository);
}
