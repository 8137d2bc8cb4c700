namespace Kessik.Client.Ui.Facades;

/// <summary>The behaviour of one variant of one kind of component.</summary>
public interface IService
{
    /// <summary>Set when a facade creates the service, and only a mark that it did.</summary>
    string? Identifier { get; set; }

    void Execute(ExecuteDto dto);
}

/// <summary>What a component sees of its facade.</summary>
public interface IFacadeAbstract
{
    IService Find(Enum identifire);

    void ResetField(string fieldName);
}

/// <summary>Marks the components that work through a facade.</summary>
public interface TComponent
{
    /// <summary>The name of the variant that runs here.</summary>
    string IdentifierName { get; }
}

/// <summary>The type argument for data, fields or a response that there is no need of.</summary>
public sealed class Empty;

/// <summary>What a service is handed before a run. For a member that is null it keeps what it was given before.</summary>
public sealed class ExecuteDto
{
    public object? Fields { get; set; }
    public object? BaseFields { get; set; }
    public object? Dto { get; set; }
    public Action<object>? OnResponse { get; set; }
}

/// <summary>The JSON in which a button passes a variant and its data to a component.</summary>
public sealed record BtnDto<TDto>(string? identifier, TDto? dto);
