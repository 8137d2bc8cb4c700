/*
 * Holds fixed player names; GameModel.GetInMatchUsersData gives Player0Name to every seat it
 * generates, so those players differ by id and not by name.
 */
namespace Kessik.HostRun.Rules;

/// <summary>The names of generated test players.</summary>
public static class GameModelStaticTexts
{
    public const string Player0Name = "?????";
    public const string Player1Name = "???";
    public const string Player2Name = "???????";
    public const string Player3Name = "????";
    public const string Player4Name = "?????";
    public const string Player5Name = "????";
    public const string Player6Name = "??? ????";
    public const string Player7Name = "????";
}
