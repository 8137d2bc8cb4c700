/*
 * Lets a tag-length choice be filled without knowing its drawing class.
 */
namespace Kessik.Client.Social.Clans.Tags;

public interface SubmitTagTogglePresentation
{
    void Setup(SubmitTagButtonPresentationDTO dto);
}
