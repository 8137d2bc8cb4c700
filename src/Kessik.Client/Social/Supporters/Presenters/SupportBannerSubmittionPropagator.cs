/*
 * Signals that the drafted supports icon should update, keeping callers off the event manager.
 */
namespace Kessik.Client.Social.Supporters;

public interface SupportBannerSubmittionPropagator
{
    void Propagate();
}
