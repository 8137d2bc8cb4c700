namespace Kessik.Client.Ui.Popups;

/// <summary>What may close a page, besides its own buttons.</summary>
[Flags]
public enum ClosedBy
{
    Nothing = 0,

    /// <summary>The back key.</summary>
    Back = 1,

    /// <summary>A tap beside the popup.</summary>
    Background = 2,

    /// <summary>The game, when it clears the screen of closable popups.</summary>
    Force = 4,

    Player = Back | Background,
    Anything = Player | Force,
}
