/*
 * Gives the id and name that expirable badges and clan tags build on.
 */
namespace Kessik.Client.Social.Clans.Domain;

public interface Badge
{
    int GetID();

    string GetName();
}
