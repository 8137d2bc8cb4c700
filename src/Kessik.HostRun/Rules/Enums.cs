namespace Kessik.HostRun.Rules;

// Every value here travels as its number in payloads and snapshots, so none may be renumbered.

/// <summary>The role that a seat holds. 20 to 39 are reserved.</summary>
public enum RoleList
{
    Mayor = 0,
    Bomber = 1,
    DieHard = 2,
    AlCapone = 3,
    NormalCitizen1 = 4,
    Doctor = 5,
    Magician = 6,
    Detective = 7,
    Professional = 8,
    Psychiatrist = 9,
    Joker = 10,
    Seller = 11,
    TempRizov = 12,
    Default = 13,
    Roriva = 14,
    Guardian = 15,
    Ocean = 16,
    Gunner = 17,
    NormalCitizen2 = 18,
    God = 19,
}

/// <summary>A side of the match; <see cref="None"/> while nobody has won.</summary>
public enum TeamsideRole
{
    Rizov = 0,
    Citizen = 1,
    Independent = 2,
    Joker = 3,
    Default = 4,
    None = 5,
}

/// <summary>The phase of the match, as the command checker tracks it.</summary>
public enum GameStates
{
    StartGame = 0,
    DayAnnouncement = 1,
    ShowRorivaLetter = 2,
    InquiryVote = 3,
    DaySpeaking = 4,
    InitialVote = 5,
    DefenseSpeaking = 6,
    FinalVote = 7,
    MayorAction = 8,
    LastMoveSelection = 9,
    NightActions = 10,
    Handshake = 11,
    Finish = 12,
    EarlySleep = 13,
}

/// <summary>The part of the night in progress.</summary>
public enum NightStateType
{
    FirstPartOfTheNight = 0,
    SecondPartOfTheNight = 1,
    IntroOceanNight = 2,
    ThirdPartOfTheNight = 3,
}

/// <summary>The part of the night that a command opens; indexes the night's lengths and its authorised roles.</summary>
public enum NightNumber : byte
{
    Rizov = 0,
    Citizen = 1,
    Ocean = 2,
}

/// <summary>The kind of choice that a night action, a vote or a last-move card asks of a player.</summary>
public enum NightActionState
{
    DrLecter = 0,
    Rizov = 1,
    Doctor = 2,
    Detective = 3,
    Psychiatrist = 4,
    Professional = 5,
    Diehard = 6,
    MayorDecision = 7,
    MayorConfirm = 8,
    Vertigo = 9,
    FinalShot = 10,
    RedCarpet = 11,
    GreenPath = 12,
    BeautifulMind = 13,
    Handshake = 14,
    FinalVote = 15,
    Default = 16,
    DrLecterShot = 17,
    RizovShot = 18,
    RizovAbilities = 19,
    RizovSixthSense = 20,
    Magician = 21,
    Bomber = 22,
    Roriva = 23,
    DisableAbility = 24,
    Ocean = 25,
    Gunner = 26,
    GunnerBulletsType = 27,
    Guardian = 28,
    GunCarrierShotAbility = 29,
    BomberAskAction = 30,
}

/// <summary>The cards that a leaving player may draw; <see cref="Default"/> is no card.</summary>
public enum LastMove
{
    Vertigo = 0,
    GreenPath = 1,
    RedCarpet = 2,
    BeautifulMind = 3,
    FinalShot = 4,
    Insomnia = 5,
    Default = 6,
}

/// <summary>What a match agent is to its match.</summary>
public enum AgentStatus
{
    Nil = 0,
    NonHost = 1,
    Host = 2,
    Offline = 3,
    Empty = 4,
    Spectator = 5,
}

/// <summary>How an agent's messages travel: through the relay, or through the in-process bus.</summary>
public enum MatchType
{
    Online = 0,
    Offline = 1,
}
