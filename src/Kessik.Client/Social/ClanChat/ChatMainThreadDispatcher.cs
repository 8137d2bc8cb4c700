/*
 * Declares the one-method contract through which chat code hands over an action to run.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Implementations decide when the action runs, so callers cannot count on its effects being
/// visible once Dispatch returns.
/// </summary>
public interface ChatMainThreadDispatcher
{
    void Dispatch(Action action);
}
