/*
 * Tells the caller how a page load ended. PageAvailable is false only for Exhausted, so it is also
 * true when nothing was fetched because history is inactive or the timeline was cleared.
 */
namespace Brindlemoor.Features.Chat.Application;

public readonly struct ChatPageNavigationResult
{
    private ChatPageNavigationResult(ChatPageNavigationOutcome outcome) => Outcome = outcome;

    public ChatPageNavigationOutcome Outcome { get; }

    public bool PageAvailable => Outcome != ChatPageNavigationOutcome.Exhausted;

    public static ChatPageNavigationResult FromCache() => new(ChatPageNavigationOutcome.AppliedFromCache);

    public static ChatPageNavigationResult FromGateway() => new(ChatPageNavigationOutcome.FetchedFromGateway);

    public static ChatPageNavigationResult Exhausted() => new(ChatPageNavigationOutcome.Exhausted);
}
