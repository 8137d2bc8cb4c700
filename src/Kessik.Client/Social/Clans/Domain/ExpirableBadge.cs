namespace Kessik.Client.Social.Clans.Domain;

public interface ExpirableBadge : Badge
{
    DateTime GetExpireDateTime();
}
