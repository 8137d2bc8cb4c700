namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>How a clan of one policy is joined.</summary>
public interface SpecificClanJoiningPolicyJoiner
{
    Task DoPolicy(int clanID);
}
