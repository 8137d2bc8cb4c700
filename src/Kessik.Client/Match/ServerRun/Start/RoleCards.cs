using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Start;

// The cards of the deal, as the role distribution drives them: one face-down card flies to every seat, then the player's own
// card is lifted from the last one, turned over to the role and put away.

/// <summary>What one dealt card needs: where it flies and how; its contents belong to the view side.</summary>
public interface TableDistributionRoleCardViewModel;

public interface TableDistributionRoleCardViewModelFactory
{
    /// <summary>One model per seat index, in that order; only the last one runs <paramref name="revealRoleCard"/> when it lands.</summary>
    List<TableDistributionRoleCardViewModel> CreateViewModels(IReadOnlyList<int> activeSeatIndices, Action revealRoleCard);
}

public interface TableDistributionRoleCardViewConfig : ViewConfig;

public interface TableDistributionRoleCardViewFactory
{
    void Setup(TableDistributionRoleCardViewConfig tableDistributionRoleCardViewConfig);

    TableDistributionRoleCardView CreateView();
}

public interface TableDistributionRoleCardView
{
    /// <summary>Places the card and starts its flight to its seat.</summary>
    void Setup(TableDistributionRoleCardViewModel tableDistributionRoleCardViewModel);

    /// <summary>Fades the card out and removes it.</summary>
    void DestroyRoleCard();
}

public interface RevealedRoleCardViewModel;

public interface RevealedRoleCardViewModelFactory
{
    RevealedRoleCardViewModel CreateViewModel(RoleType roleType, TableDistributionRoleCardView myRoleCardView, Action onCloseAction);
}

public interface RevealedRoleViewConfig : ViewConfig;

public interface RevealedRoleCardViewFactory
{
    void Setup(RevealedRoleViewConfig revealedRoleViewConfig);

    RevealedRoleCardView CreateView();
}

public interface RevealedRoleCardView
{
    /// <summary>Starts turning the role card over; the card runs the model's close action once put away, and removes itself.</summary>
    void Setup(RevealedRoleCardViewModel revealedRoleCardViewModel);
}
