namespace Kessik.Client.Match.ServerRun.Board;

// The small view framework that the board's decorations are drawn with: a view, its configuration and the template it names.

public interface GuiView;

public interface GuiViewConfig;

/// <summary>The base of the board's decorations.</summary>
public abstract class UnityView : Component, GuiView;

/// <summary>Names the template a decoration is made from.</summary>
public abstract class UnityViewConfig<TView> : GuiViewConfig where TView : class
{
    public required TView viewPrefab { get; init; }

    public TView GetViewSampleForInstantiation() => viewPrefab;
}

/// <summary>A decoration's template, which knows the class of the view it makes.</summary>
public sealed class DecorationTemplate(Type viewType, Func<UnityView> create)
{
    public Type ViewType { get; } = viewType;

    public static DecorationTemplate Of<T>() where T : UnityView, new() => new(typeof(T), () => new T());

    public UnityView Instantiate(Node parent) => new Template<UnityView>(create, ViewType.Name).Instantiate(parent);
}
