namespace Kessik.Client.Match.ServerRun.Model;

/// <summary>
/// Takes one form of one message: a presenter implements it once for each form it handles,
/// <c>GeneralResponseModel&lt;T&gt;</c> live and <c>RejoinResponseModel&lt;T&gt;</c> to catch up. The registry files every
/// public operation of a presenter that takes one argument, so a presenter has no other.
/// </summary>
public interface Presenter<in T>
{
    void Present(T data);
}
