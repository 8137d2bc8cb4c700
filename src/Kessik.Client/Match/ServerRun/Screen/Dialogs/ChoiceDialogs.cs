using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

/// <summary>
/// Builds one gameplay dialog at a time that holds a row of choices between its message and its buttons: the generic dialog
/// builds all but the row, which the subclass lays out in <see cref="Build"/>.
/// </summary>
public abstract class ChoiceDialogBuilder(Template<Popup_GameplayDialog> popupTemplate, Node popupParent) : GameplayPopupBuilder
{
    protected GameplayPopupBuilderImplementation Generic { get; } = new(popupTemplate, popupParent);

    public GameplayPopupBuilder SetTitle(string title) => With(Generic.SetTitle(title));

    public GameplayPopupBuilder SetMessage(string message) => With(Generic.SetMessage(message));

    public GameplayPopupBuilder AddButton(string buttonText, Sprite? buttonSprite, Action? onClick, InteractableStateSignal? changeIntractableState) =>
        With(Generic.AddButton(buttonText, buttonSprite, onClick, changeIntractableState));

    public virtual GameplayPopupBuilder SetAbilityImage(Sprite? abilityImage) => With(Generic.SetAbilityImage(abilityImage));

    public GameplayPopupBuilder SetTimer(double seconds, Action? onTimeout) => With(Generic.SetTimer(seconds, onTimeout));

    public GameplayPopupBuilder SetModeratorExpression(Sprite? moderatorExpression) => With(Generic.SetModeratorExpression(moderatorExpression));

    public abstract Popup_GameplayDialog Build();

    public virtual void Reset() => Generic.Reset();

    private GameplayPopupBuilder With(GameplayPopupBuilder _) => this;
}

/// <summary>
/// Makes a night's dialogs of choices over the table through one builder that it keeps. Its inputs stay until they are
/// replaced, so a caller gives every input of a showing each time; each button's action is taken when the dialog is made. The
/// window is always the night's and the message always the asset's.
/// </summary>
public abstract class ChoiceDialogSceneViewFactory<TBuilder> : Component
    where TBuilder : ChoiceDialogBuilder
{
    private TBuilder? builder;
    private List<Action?> buttonActions = [];
    private Action? onTimeoutAction;
    private DateTime startTime = DateTime.MinValue, endTime = DateTime.MinValue;

    public Node? popupCanvasContent { get; set; }

    public Ui.ViewPorts.Utility utility { get; set; } = new GameplayUtility();

    /// <summary>The dialog as its errors name it, such as "password dialog".</summary>
    protected abstract string DialogName { get; }

    public void SetButtonsActions(List<Action?>? actions) => buttonActions = actions ?? [];

    public void SetTimeoutAction(Action? action) => onTimeoutAction = action;

    public void SetStartTime(DateTime startTime) => this.startTime = startTime;

    public void SetEndTime(DateTime endTime) => this.endTime = endTime;

    public void SetLocalWindow() => throw new NotSupportedException($"The {DialogName}'s window is always the night's.");

    public void SetMessage(string message) => throw new NotSupportedException($"The {DialogName} always says its asset's message.");

    public GameplayPopupView Create(ViewConfig viewConfig, GameplayPopupAsset asset)
    {
        if (builder is null)
            builder = MakeBuilder((Template<Popup_GameplayDialog>)((UnityViewConfig)viewConfig).ViewPrefab, popupCanvasContent ?? TableLookup.LayerOf(this),
                ArtTheme.Of(viewConfig));
        else
            builder.Reset();
        var content = (GameplayPopupUnityAsset)asset;
        builder.SetTitle(content.Title).SetMessage(content.Message).SetModeratorExpression(content.ModeratorExpression);
        if (content is { HasAbilityImage: true, AbilityImage: { } image })
            builder.SetAbilityImage(image);
        if (endTime > startTime)
            builder.SetTimer((endTime - utility.GetDateTimeUtc()).TotalSeconds, onTimeoutAction);
        for (var index = 0; index < content.Buttons.Count; index++)
        {
            var action = index < buttonActions.Count ? buttonActions[index] : null;
            builder.AddButton(content.Buttons[index].text, content.Buttons[index].sprite, () => action?.Invoke(), null);
        }
        AddChoices(builder);
        return builder.Build();
    }

    /// <summary>The builder, made once from the first dialog's template, in that dialog's art.</summary>
    protected abstract TBuilder MakeBuilder(Template<Popup_GameplayDialog> template, Node parent, GamePlayTheme theme);

    /// <summary>Gives the builder the row of choices of the dialog being made.</summary>
    protected abstract void AddChoices(TBuilder builder);
}

/// <summary>
/// A row's selection of one choice or none: a tap on the selected one clears it, a tap on another moves the selection there.
/// Each choice is painted on or off as it changes.
/// </summary>
public sealed class OneOrNoneSelection<T>(T none, Action<T, bool> paint)
    where T : notnull
{
    /// <summary>The selected choice, or the none value.</summary>
    public T Selected { get; private set; } = none;

    /// <summary>Forgets the selection without painting.</summary>
    public void Clear() => Selected = Nothing;

    /// <returns>The selection after the tap.</returns>
    public T Tap(T choice)
    {
        if (EqualityComparer<T>.Default.Equals(choice, Selected))
        {
            paint(choice, false);
            Selected = Nothing;
            return Selected;
        }
        if (!EqualityComparer<T>.Default.Equals(Selected, Nothing))
            paint(Selected, false);
        paint(choice, true);
        Selected = choice;
        return Selected;
    }

    private T Nothing { get; } = none;
}
