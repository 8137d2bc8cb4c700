using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>The local player's raised hand, tapped to vote against the player whose turn it is.</summary>
public interface MyVoteOptionView : View
{
    /// <summary>A later action replaces an earlier one.</summary>
    void SetVoteClickAction(Action action);

    void Show();

    void Hide();

    void SetHand(HandItemAsset hand);
}

/// <summary>Makes the one vote button of a match on first use and hands out the same one afterwards.</summary>
public interface MyVoteOptionViewFactory
{
    MyVoteOptionView GetOrCreate(ViewConfig viewConfig);
}

/// <summary>The bubble over a seat whose player has voted.</summary>
public interface OtherVoteView : View
{
    void ShowVote(float fadeDuration);

    void HideVote(float fadeDuration);

    void SetHand(HandItemAsset hand);
}

/// <summary>The judge's hammer on the seat of a player put on trial.</summary>
public interface ProsecutionHammerView : View
{
    void Show(string animationName);

    void Hide();
}

public interface MyVoteOptionViewConfig : ViewConfig;

public interface OtherVoteViewConfig : ViewConfig;

public interface ProsecutionHammerViewConfig : ViewConfig;
