using Kessik.HostRun.Content;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>The match's deck of roles. The host shuffles it, and every client deals the same shuffled deck.</summary>
public sealed class RoleController(GameModel gameModel)
{
    private List<RoleModel> roles = [];
    private List<RoleList> roleTypes = [];
    private List<RoleList> roleCardsAvailable = [];
    private List<RoleList> shuffledRoleCards = [];

    /// <summary>Whether the deck has a playable card for every seat.</summary>
    public static bool CanDeal(List<RoleList> deck, int playerCount) =>
        deck.Count >= playerCount && deck.Take(playerCount).All(card => FactoryOf(card) is not null);

    /// <summary>Puts a game master's card last, in place. In a match without a game master it is never dealt.</summary>
    public static List<RoleList> CheckGodAndFixedIndex(List<RoleList> cards)
    {
        cards.Remove(RoleList.God);
        cards.Add(RoleList.God);
        return cards;
    }

    /// <exception cref="ArgumentNullException">The configuration has no deck for this many seats.</exception>
    public void HandleRoles(PlayerCountList? entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        SetAvailableRoles(entry);
        InitialVariables();
    }

    public void SetAvailableRoles(PlayerCountList entry) =>
        roleCardsAvailable = [.. entry.roleCountData.SelectMany(cards => Enumerable.Repeat(cards.role, cards.count))];

    public void InitialVariables() => (roles, roleTypes) = ([], []);

    public List<RoleList> ShuffleAvailableRoles() => gameModel.Random.Shuffled(roleCardsAvailable);

    public void SetShuffledRoles(List<RoleList> cards) => shuffledRoleCards = CheckGodAndFixedIndex(cards);

    /// <summary>Creates the role model of one card of the shuffled deck.</summary>
    public RoleModel InstantiateRole(int i)
    {
        var model = InstantiateRole(shuffledRoleCards[i]);
        AddRoleType(shuffledRoleCards[i], -1);
        return model;
    }

    public RoleModel InstantiateRole(RoleList role)
    {
        var model = Create(role);
        model.SetRoleType(role);
        return model;
    }

    /// <summary>Creates the model of a card without telling it its role value.</summary>
    public RoleModel Instantiateroles(int index) => Create(shuffledRoleCards[index]);

    /// <summary>A new model for the role, or null for a value that has none.</summary>
    public RoleModel? SelectRoleModel(RoleList role, bool wasRizov, RoleList previousRoleType) =>
        FactoryOf(role, wasRizov, previousRoleType)?.Invoke(gameModel);

    public void AddRole(RoleModel model, int index) => ReplaceOrAppend(roles, model, index);

    public void AddRoleType(RoleList role, int index) => ReplaceOrAppend(roleTypes, role, index);

    /// <summary>The deck in deal order. It always ends with the game master's card, dealt or not.</summary>
    public List<RoleList> GetShuffledRoles() => shuffledRoleCards;

    public List<RoleList> GetAvailableRoles() => roleCardsAvailable;

    public List<RoleModel> GetRoles() => roles;

    /// <summary>The roles dealt, in seat order.</summary>
    public List<RoleList> GetRoleTypes() => roleTypes;

    public bool IsMayorRoleInGame() => roleCardsAvailable.Contains(RoleList.Mayor);

    public RoleCardControllerData UpdateData()
    {
        if (shuffledRoleCards.Count < roles.Count)
            shuffledRoleCards = [.. roleTypes];
        return new([.. shuffledRoleCards]);
    }

    /// <summary>Takes the deck back. The seats then create their roles anew, so those of an earlier deal are forgotten.</summary>
    public void RestoreData(RoleCardControllerData data)
    {
        shuffledRoleCards = data.shuffledRoleCards;
        InitialVariables();
    }

    private RoleModel Create(RoleList role)
    {
        var model = SelectRoleModel(role, false, RoleList.Mayor)
            ?? throw new ArgumentOutOfRangeException(nameof(role), role, "The role cannot be played");
        AddRole(model, -1);
        return model;
    }

    private static Func<GameModel, RoleModel>? FactoryOf(
        RoleList role, bool wasRizov = false, RoleList previous = RoleList.Mayor) =>
        role switch
        {
            RoleList.Mayor => game => new MayorRole(game),
            RoleList.Bomber => game => new BomberRole(game),
            RoleList.DieHard => game => new DieHardRole(game),
            RoleList.AlCapone => game => new GodfatherRole(game),
            RoleList.NormalCitizen1 or RoleList.NormalCitizen2 => game => new NormalCitizenRole(game),
            RoleList.Doctor => game => new DoctorRole(game),
            RoleList.Magician => game => new MagicianRole(game),
            RoleList.Detective => game => new DetectiveRole(game),
            RoleList.Professional => game => new ProfessionalRole(game),
            RoleList.Psychiatrist => game => new PsychiatristRole(game),
            RoleList.TempRizov => game => new TempRizovRole(game, wasRizov, previous),
            RoleList.Roriva => game => new RorivaRole(game),
            RoleList.Guardian => game => new GuardianRole(game),
            RoleList.Ocean => game => new OceanRole(game),
            RoleList.Gunner => game => new GunnerRole(game),
            RoleList.God => game => new GodRole(game),
            _ => null,
        };

    private static void ReplaceOrAppend<T>(List<T> list, T item, int index)
    {
        if (index >= 0 && index < list.Count)
            list[index] = item;
        else
            list.Add(item);
    }
}
