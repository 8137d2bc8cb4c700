namespace Kessik.HostRun.Rules;

/// <summary>
/// The root of one host-run match on one client. The host's copy drives the match; the others follow its commands.
/// Built from a seat count and a generator alone, it is a table that can be dealt, voted on and judged without any flow.
/// </summary>
public sealed partial class GameModel
{
    public GameModel(int playerCount, Random random)
    {
        this.playerCount = playerCount;
        Random = random;
        roleCardController = new RoleController(this);
        playerController = new PlayerController().Setup(roleCardController, this);
        gameLogicController = new GameLogicController().Setup(roleCardController, playerController, this);
        playerController.InitialPlayerModels(playerCount);
        playerController.InitializeVariables();
    }

    /// <summary>The source of every shuffle and draw that the rules make.</summary>
    public Random Random { get; }

    public PlayerController playerController { get; }

    public GameLogicController gameLogicController { get; }

    public RoleController roleCardController { get; }

    public GameInformationController gameInfromationController { get; } = new();

    /// <summary>The number of seats, the game master's included.</summary>
    public int playerCount { get; private set; }

    /// <summary>0 until the intro night has passed.</summary>
    public int dayCounter { get; private set; }

    public bool isNight { get; set; }

    public bool isGameFinished { get; private set; }

    public TeamsideRole winnerSide { get; set; } = TeamsideRole.None;

    /// <summary>The news of the last night.</summary>
    public DayAnnouncementData? dayAnnouncementData { get; set; }

    /// <summary>The result to report when the match has ended.</summary>
    public MatchStatsData? matchStatsData { get; set; }

    /// <summary>The text of the last player's message executed on this client.</summary>
    public string? clientMessage { get; private set; }

    public void InitializeGame(List<PlayerData> playersData) => playerController.SetupPlayers(playersData);

    public void SetGameFinished() => isGameFinished = true;

    public void SetFirstDay() => SetDay(1, nameof(SetFirstDay));

    public void SetDayNumber(int day) => SetDay(day, nameof(SetDayNumber));

    public void IncreaseDayCounter() => SetDay(dayCounter + 1, nameof(IncreaseDayCounter));

    /// <summary>Starts the next day with no night before it.</summary>
    public void GoToNextDay()
    {
        SetDay(dayCounter + 1, nameof(GoToNextDay));
        playerController.SetSilenceId(-1);
        playerController.SetAllChallengeState(true);
    }

    /// <summary>The length of a part of the night in seconds. The time scale does not apply.</summary>
    public float GetPartOfTheNightTime(NightNumber nightNumber) =>
        gameInfromationController.gameConfig.timersConfig.GetNightTime((int)nightNumber);

    public int GetMessageFromClient() => int.TryParse(clientMessage, out var number) ? number : -1;

    public void SaveMessageFromNonHost(string message) => clientMessage = message;

    public GameModelData UpdateData() =>
        new(playerCount, isGameFinished, clientMessage ?? "", dayCounter, isNight, usedInquiryCount);

    /// <summary>Takes everything back but the night flag, which the screen reads from the snapshot itself.</summary>
    public void RestoreData(GameModelData data)
    {
        playerCount = data.playerCount;
        isGameFinished = data.isGameFinished;
        clientMessage = data.clientMessage;
        usedInquiryCount = data.usedInquiryCount;
        SetDay(data.dayCounter, nameof(RestoreData));
    }

    public GameData UpdateAndRetreiveGameData()
    {
        var gameData = new GameData(this);
        gameData.UpdateData();
        return gameData;
    }

    /// <summary>Restores the whole match from a snapshot.</summary>
    /// <exception cref="InvalidDataException">The snapshot does not describe this table. Nothing has changed.</exception>
    public void RestoreData(GameData data)
    {
        data.Bind(this);
        data.RestoreData();
    }

    private void SetDay(int day, string cause)
    {
        dayCounter = day;
        Log.Debug($"daynumber = {day} _ {cause}");
    }
}
