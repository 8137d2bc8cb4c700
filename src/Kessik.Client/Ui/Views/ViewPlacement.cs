namespace Kessik.Client.Ui.Views;

/// <summary>Marks a place where a factory may create a view.</summary>
public interface ViewPlacement;

/// <summary>A view created here becomes a child of the container.</summary>
public sealed record ViewTransformPlacement(Node container) : ViewPlacement;
