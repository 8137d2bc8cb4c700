namespace Kessik.Client.Social.Tv;

/// <summary>The parts of one match on the list.</summary>
public sealed class SetupRizovTvItemFields : RizovTvBaseFields
{
    public SetupRizovTvItemFields(Popup_RizovTv? popup) : base(popup)
    {
    }

    /// <summary>What a match without a game master is called.</summary>
    public string Type { get; init; } = RizovTvStrings.Random;

    public required SetupPlayerComponent specialPlayer { get; init; }

    /// <summary>The special player's place with its title, hidden for a match without one.</summary>
    public required Node specialPlayerObj { get; init; }
    public required Caption time { get; init; }
    public required Chip minimumOld { get; init; }
    public required Quantity TotalCup { get; init; }
    public required Quantity spectators { get; init; }
    public required Seal groupLevel { get; init; }
    public required Caption manager { get; init; }
    public required Node groupLevelObj { get; init; }
    public required Chip type { get; init; }
    public required SetupPlayerComponent[] players { get; init; }
    public required Subheading groupTitleTxt { get; init; }
    public required Node groupTitle { get; init; }
    public required Portrait groupAvatar { get; init; }
    public required GameButton spactateBtn { get; init; }
    public Tone upper13Color { get; init; } = Tone.Danger;

    /// <summary>The title's tone for the game master, then for the group's manager.</summary>
    public Tone[] SpecificPlayerTitleColor { get; init; } = [Tone.Primary, Tone.Secondary];
}
