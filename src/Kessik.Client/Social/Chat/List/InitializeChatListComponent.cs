/*
 * Ties a chat list identifier to its fields and lends the services a way to run their routines.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>Runs the chat list of its identifier; its routines run on it.</summary>
public sealed class InitializeChatListComponent
    : ComponentAbstract<Identifiers.InitializeChatlist, InitializeChatListComponent, InitializeChatListDto, InitializeChatListFields>
{
    public InitializeChatListComponent(Identifiers.InitializeChatlist kind, InitializeChatListFields fields) =>
        (identifier, baseFields) = (kind, fields);

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        // Until this is bound, the services' Start only logs a warning and the refill does not
        // run, so no run should precede it.
        baseFields.StartRoutine = steps => ComponentStartRoutine(steps);
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, removeNullItems: true);
    }
}
