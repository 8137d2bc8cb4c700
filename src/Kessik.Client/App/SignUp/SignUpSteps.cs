namespace Kessik.Client.App.SignUp;

/// <summary>The frame of a step of the sign-up scene, and the slide from one step to the next.</summary>
internal static class SignUpSteps
{
    private const float BelowStage = -2000, SlideSeconds = 0.1f;

    /// <summary>A hidden step that fills the stage and holds its frame at the bottom, under the scene's picture.</summary>
    public static Node Holding(DialogFrame frame) => new Node { frame.At(Anchor.Bottom, 0, Gap.Huge) }.Fill().Hidden();

    public static GameButton BackButton(Action clicked) =>
        new GameButton(Tone.Quiet, "بازگشت", clicked) { Icon = Glyph.Back }.Hidden();

    public static void FadeOutStepAndFadeInAnotherOne(
        Node fromState, Node toState, Node[]? otherObjectsToActivate = null, Node[]? otherObjectsToDeactivate = null)
    {
        // A slide that is still running would have its halfway point remembered as the step's place.
        fromState.KillTweens(complete: true);
        toState.KillTweens(complete: true);
        var (fromPlace, toPlace) = (fromState.AnchoredPosition, toState.AnchoredPosition);

        fromState.MoveYTo(BelowStage, SlideSeconds).OnComplete(() =>
        {
            (fromState.AnchoredPosition, fromState.Active) = (fromPlace, false);
            Array.ForEach(otherObjectsToDeactivate ?? [], node => node.Active = false);
        });
        (toState.AnchoredPosition, toState.Active) = (toPlace with { Y = BelowStage }, true);
        toState.MoveTo(toPlace, SlideSeconds)
            .OnComplete(() => Array.ForEach(otherObjectsToActivate ?? [], node => node.Active = true));
    }
}
