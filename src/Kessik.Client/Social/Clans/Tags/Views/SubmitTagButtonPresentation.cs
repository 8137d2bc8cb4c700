/*
 * Lets a view receive a tag offer, with its length, price and currency icon, in one call.
 */
namespace Kessik.Client.Social.Clans.Tags;

public interface SubmitTagButtonPresentation
{
    void Setup(SubmitTagButtonPresentationDTO dto);
}
