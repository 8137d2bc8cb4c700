using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>Tells the event bus of every click of its button, by kind, so that the match plays the matching sound.</summary>
public sealed class ButtonEventHandler : Component
{
    private Button? button;

    public ButtonSoundType soundType { get; set; }

    /// <summary>The event of a click of that kind.</summary>
    public static GenericButtonPressEvent EventOf(ButtonSoundType soundType) => soundType switch
    {
        ButtonSoundType.Cancel => new CancelButtonPressEvent(),
        ButtonSoundType.Confirm => new ConfirmButtonPressEvent(),
        ButtonSoundType.Inquiry => new InquiryButtonPressEvent(),
        ButtonSoundType.SelectPlayer => new SelectPlayerButtonPressEvent(),
        ButtonSoundType.SelectPlayerError => new SelectPlayerErrorButtonPressEvent(),
        ButtonSoundType.Close => new CloseButtonPressEvent(),
        ButtonSoundType.Back => new BackButtonPressEvent(),
        _ => new GenericButtonPressEvent(),
    };

    public void OnClick() => ServiceLocator.FindOrNull<EventManager>()?.Propagate(EventOf(soundType), this);

    protected override void Awake()
    {
        button = Node as Button ?? Node.Find<Button>();
        if (button is not null)
            button.Clicked += OnClick;
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.Clicked -= OnClick;
    }
}

/// <summary>A button of the match was clicked; the kinds below say which sound it wants.</summary>
public class GenericButtonPressEvent : GameEvent;

public sealed class CancelButtonPressEvent : GenericButtonPressEvent;

public sealed class ConfirmButtonPressEvent : GenericButtonPressEvent;

public sealed class InquiryButtonPressEvent : GenericButtonPressEvent;

public sealed class SelectPlayerButtonPressEvent : GenericButtonPressEvent;

public sealed class SelectPlayerErrorButtonPressEvent : GenericButtonPressEvent;

public sealed class CloseButtonPressEvent : GenericButtonPressEvent;

public sealed class BackButtonPressEvent : GenericButtonPressEvent;
