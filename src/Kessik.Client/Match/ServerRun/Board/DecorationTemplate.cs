using Kessik.Client.Match.ServerRun.Screen.GamePlay;

namespace Kessik.Client.Match.ServerRun.Board;

/// <summary>A decoration's template, which knows the class of the view it makes, so that a wrong one is refused before use.</summary>
public sealed class DecorationTemplate(Type viewType, Func<UnityView> create)
{
    public Type ViewType { get; } = viewType;

    public static DecorationTemplate Of<T>() where T : UnityView, new() => new(typeof(T), () => new T());

    public UnityView Instantiate(Node parent) => new Template<UnityView>(create, ViewType.Name).Instantiate(parent);
}
