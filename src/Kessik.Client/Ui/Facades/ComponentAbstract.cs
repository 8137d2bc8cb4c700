using System.Reflection;
using Newtonsoft.Json;

namespace Kessik.Client.Ui.Facades;

/// <summary>
/// A component whose behaviour lies in services. <c>CreateTabComponent</c> with the identifier <c>Friends</c> runs
/// <c>Registry.CreateTab.Friends</c>, and hands it its public member <c>createTab_FriendsFields</c>.
/// </summary>
public abstract class ComponentAbstract<TIdentifier, TType, TDto, TBaseFields> : Component, TComponent
    where TIdentifier : struct, Enum
    where TType : ComponentAbstract<TIdentifier, TType, TDto, TBaseFields>
    where TDto : class
{
    private static readonly string serviceName = typeof(TType).Kind();
    private static readonly string serviceNameCamelCase = char.ToLowerInvariant(serviceName[0]) + serviceName[1..];

    /// <summary>The variant that runs here.</summary>
    public TIdentifier identifier { get; set; }

    public string IdentifierName => identifier.ToString();

    /// <summary>What all variants share.</summary>
    public TBaseFields baseFields { get; set; } = default!;

    /// <summary>The data of the last call.</summary>
    public TDto? dto { get; set; }

    /// <summary>Set only while a call is under way.</summary>
    protected IService? service { get; private set; }

    protected ExecuteDto? executeDto { get; private set; }

    // Kept for life, even when the registry has dropped it.
    private IFacadeAbstract facadeService => field ??= (IFacadeAbstract)(IocType().GetProperty(serviceName)
        ?? throw new InvalidOperationException($"{IocType().Name} has no facade named {serviceName}.")).Read(null)!;

    /// <summary>The registry that holds this kind's facade.</summary>
    public abstract Type IocType();

    public virtual void Execute(TDto? dto)
    {
        this.dto = dto;
        executeDto = ExecuteDto(dto);
        service = facadeService.Find(identifier);
        try
        {
            service.Execute(executeDto);
        }
        finally
        {
            service = null;
        }
    }

    /// <param name="dto">A <see cref="BtnDto{TDto}"/> as JSON. An identifier in it that names no variant selects none.</param>
    public void Execute(string dto)
    {
        var call = JsonConvert.DeserializeObject<BtnDto<TDto>>(dto)
            ?? throw new JsonSerializationException("The text holds no call.");
        if (!string.IsNullOrEmpty(call.identifier))
            identifier = Enum.TryParse(call.identifier, ignoreCase: true, out TIdentifier named) ? named : default;
        Execute(call.dto);
    }

    public string ServiceName() => serviceName;

    public ExecuteDto ExecuteDto(TDto? dto) =>
        new() { BaseFields = baseFields, Fields = ByName.Member(this, $"{serviceNameCamelCase}_{identifier}Fields"), Dto = dto };

    /// <inheritdoc cref="Run{TResult}"/>
    public void Run(string? prefix, string? postfix = null, object?[]? arguments = null) =>
        Run<object>(prefix, postfix, arguments);

    /// <summary>Calls this component's own hidden method named prefix + variant + postfix, if it has one.</summary>
    public TResult? Run<TResult>(string? prefix, string? postfix = null, object?[]? arguments = null) =>
        typeof(TType).GetMethod($"{prefix}{identifier}{postfix}", BindingFlags.Instance | BindingFlags.NonPublic)
            ?.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null) is { } result ? (TResult)result : default;

    /// <summary>For services, which are not in the scene. The result is null if the copy has no such part.</summary>
    public Task<TResult?> ComponentInstantiate<TResult>(Template template, Node? parent) where TResult : class => FeatureTask.Of(() =>
    {
        var copy = template.InstantiateUntyped(parent);
        return copy as TResult ?? NodeOf(copy).Get<TResult>();
    });

    /// <summary>Destroys a node, or the whole node of a component, at the end of the frame.</summary>
    public Task ComponentDestroy(SceneObject subject) => FeatureTask.Of(() => NodeOf(subject).With(node => node.Destroy()));

    public void ComponentStartRoutine(IEnumerable<Yield> routine) => StartRoutine(routine);

    /// <summary>Drops this variant's service. An override calls the base first.</summary>
    protected override void OnDestroy()
    {
        facadeService.ResetField(identifier.ToString());
        identifier = default;
    }

    private static Node NodeOf(SceneObject subject) => subject as Node ?? ((Component)subject).Node;

}
