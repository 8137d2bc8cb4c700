/*
 * Runs one variant's operation on typed data. A component gets the service from its facade and
 * calls Execute, which casts the untyped members of ExecuteDto to the types the subclass chose,
 * then calls Operation, and HandleException if that throws. A member of the wrong type throws to
 * the caller before the operation starts.
 */
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Ui.Facades;

/// <summary>The base of a service, whose class is named <c>Kind_VariantService</c>. It keeps its state between runs.</summary>
public abstract class ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField> : IService
{
    private const string FieldsRole = "fieldsChecked", BaseFieldsRole = "baseFieldsChecked";
    private const string ResponseRole = "responseFieldChecked", DtoRole = "dtoChecked";

    private readonly Lock locker = new();
    private readonly HashSet<string> checkedRoles = [];
    private readonly string serviceName;

    /// <summary>
    /// GetType gives the derived class even in this constructor, so Show_PopupService yields
    /// "Show_Popup".
    /// </summary>
    protected ServiceAbstract() => serviceName = GetType().Name.Replace("Service", "");

    public string? Identifier { get; set; }

    /// <summary>
    /// These three hold their type's default until a run first hands over a value.
    /// </summary>
    public TFields fields { get; set; } = default!;
    public TComponentDto dto { get; set; } = default!;
    public TBaseField baseFields { get; set; } = default!;

    protected static ToastController toastController => ServiceLocator.Find<ToastController>();

    protected Action<TResponse>? onResponse { get; set; }

    /// <summary>Makes a run insist that the classes it is handed are named after this service.</summary>
    protected bool chackingNames { get; init; }

    private string Kind => GetType().Name.Split('_')[0];

    /// <summary>A failure of the operation is logged and handled here; the caller is not told of it.</summary>
    public void Execute(ExecuteDto dto)
    {
        fields = Take(dto.Fields, fields, FieldsRole);
        baseFields = Take(dto.BaseFields, baseFields, BaseFieldsRole);
        this.dto = Take(dto.Dto, this.dto, DtoRole);
        // An Action<object> passes as Action<TResponse> by contravariance, which needs a reference
        // type; a struct response would throw here.
        onResponse = Take(dto.OnResponse, onResponse, ResponseRole);

        // One thread at a time runs the operation, though the same thread may enter again from
        // within it.
        lock (locker)
        {
            try
            {
                Operation();
            }
            catch (Exception error)
            {
                Log.Warning($"Sercice {serviceName} throw exception : {error.Message} \n StackTrace : {error.StackTrace}");
                // Not guarded itself: what the handler throws reaches the caller.
                HandleException(error);
            }
        }
    }

    protected abstract void Operation();

    protected abstract void HandleException(Exception exception);

    private T Take<T>(object? given, T kept, string role)
    {
        if (given is null)
            return kept;
        if (given is not T taken)
            throw new InvalidOperationException(Mismatch(typeof(T)));
        // For the callback T is a delegate type, so the response type is checked in its place.
        if (chackingNames && !checkedRoles.Contains(role))
            CheckName(role == ResponseRole ? typeof(TResponse) : typeof(T), role);
        return taken;
    }

    private string Mismatch(Type expected)
    {
        var member = expected == typeof(TFields) ? nameof(fields)
            : expected == typeof(TComponentDto) ? nameof(dto)
            : expected == typeof(TBaseField) ? nameof(baseFields)
            : null;
        return member is null
            ? $"Add And fill field {serviceName}Fields in component {Kind} ."
            : $"type of {member} of ExecuteDto should be {expected.Name}";
    }

    private void CheckName(Type type, string dtoType)
    {
        // For Show_PopupService the names are Show_PopupFields, Show_PopupResponse, ShowFields and
        // ShowDto.
        var expected = dtoType switch
        {
            FieldsRole => $"{serviceName}Fields",
            ResponseRole => $"{serviceName}Response",
            BaseFieldsRole => $"{Kind}Fields",
            _ => $"{Kind}Dto",
        };
        if (type.Name != expected)
            throw new InvalidOperationException($"class {type.Name} Should Rename to {expected}");
        // Once is enough, since the declared types of a service cannot change; a failed check is
        // not recorded and throws again next time.
        checkedRoles.Add(dtoType);
    }
}
