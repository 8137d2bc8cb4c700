/*
 * Types the data handed to a view; the non-generic base lets DTOs of different data share one
 * type.
 */
namespace Kessik.Client.Social.Clans.Showcase;

public interface ClanPresentationDTO;

public interface ClanPresentationDTO<out T> : ClanPresentationDTO
{
    T GetData();
}
