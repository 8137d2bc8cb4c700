namespace Kessik.HostRun.Content;

/// <summary>The base of the match's presentation settings. Each is immutable, so all matches share the shipped one.</summary>
public abstract record UIConfig;

public enum PlayerSelectorType
{
    Heal = 0,
    ShotTarget = 1,
    Inquiry = 2,
    Silence = 3,
    LastMove = 4,
    Roriva = 5,
    Ocean = 6,
    Default = 7,
    Bomber = 8,
}

public enum PlayerGlowType
{
    Default = 0,
    White = 1,
    Green = 2,
    Yellow = 3,
    Orange = 4,
    Cyan = 5,
}

/// <summary>The edge of the table at which a seat stands.</summary>
public enum Side
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

public enum ButtonSpriteType
{
    Green = 0,
    Red = 1,
    Yellow = 2,
}

public enum ButtonSoundType
{
    Click = 0,
    Cancel = 1,
    Confirm = 2,
    Inquiry = 3,
    SelectPlayer = 4,
    SelectPlayerError = 5,
    Close = 6,
    Back = 7,
}

public enum ToggleId
{
    Default = 0,
    BlankBullet = 1,
    RealBullet = 2,
}
