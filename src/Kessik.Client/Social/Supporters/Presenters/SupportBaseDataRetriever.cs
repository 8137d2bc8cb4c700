/*
 * Gives callers the mention types as bare slugs, without their models.
 */
namespace Kessik.Client.Social.Supporters;

public interface SupportBaseDataRetriever
{
    List<string> GetMentionTypes();
}
