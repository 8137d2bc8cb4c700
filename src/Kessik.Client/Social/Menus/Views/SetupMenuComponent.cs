using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>Builds a context menu's items: its own when it starts, and those a row hands it before it shows.</summary>
public sealed class SetupMenuComponent : ComponentAbstract<Identifiers.Identifier_Menu, SetupMenuComponent, SetupMenuDto, SetupMenuFields>
{
    public override Type IocType() => typeof(IOC_Social);

    protected override void Awake()
    {
        baseFields.Instantiate = ComponentInstantiate<SetupMenuItemComponent>;
        baseFields.Destroy = Hide;
    }

    protected override void Start()
    {
        Execute(new SetupMenuDto());
        // A screen shown on its own, outside the meta scene, has no registry to enter; lookups then search the scene.
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, true);
    }

    /// <summary>Gone at once from the menu, and destroyed at the end of the frame.</summary>
    private Task Hide(SceneObject item)
    {
        (item as Node ?? ((Component)item).Node).Active = false;
        return ComponentDestroy(item);
    }
}
