using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Challenges;

/// <summary>The listener's button that asks the speaker for a challenge, drawn with the player's own hand.</summary>
public interface ChallengeRequestView : View
{
    void SetChallengeClickAction(Action action);

    void SetChallengeButtonVisibility(bool state);

    void SetHand(HandItemAsset hand);
}

public interface ChallengeRequestViewConfig : ViewConfig;

/// <summary>Makes the match's one challenge-request button on first use, and gives the same one afterwards.</summary>
public interface ChallengeRequestViewFactory
{
    ChallengeRequestView GetOrCreate(ViewConfig config);
}

/// <summary>The raised hand on the seat of a player who asked for a challenge; the speaker taps it to accept.</summary>
public interface PlayerChallengeView : View
{
    void ConfigureChallengeBtn(Action action);

    void Show();

    void Hide();

    /// <summary>A hand that cannot be tapped is drawn grey.</summary>
    void SetIntractableState(bool isIntractable);

    void SetHand(HandItemAsset hand);
}

public interface PlayerChallengeViewConfig : ViewConfig;
