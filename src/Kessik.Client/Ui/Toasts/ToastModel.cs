namespace Kessik.Client.Ui.Toasts;

/// <summary>When a toast is shown.</summary>
public enum TriggerPlace
{
    /// <summary>Never.</summary>
    Default = 0,

    /// <summary>When someone dequeues it.</summary>
    MetaLoaded = 1,

    /// <summary>As soon as the toasts before it have gone.</summary>
    Instantly = 2,
}

public enum ToastPosition
{
    Top = 0,
    Down = 1,
}

public sealed record ToastModel(
    string text, float duration, TriggerPlace triggerPlace, ToastPosition toastPosition = ToastPosition.Top);
