/*
 * Builds one shop tab from its identifier: a scrolling grid for avatars and banners, a notice for
 * the rest. Start executes the tab's service, which works through the grid, item template and
 * delegates held in baseFields. Showing or hiding the tab invokes the matching hook there.
 */
using Features.LayerThree.Group;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>One tab of the shop: the items of one kind, loaded once when the tab first shows.</summary>
public sealed class SetupShopPanelComponent : ComponentAbstract<Identifiers.SetupShopPanel, SetupShopPanelComponent, Empty, SetupShopPanelFields>
{
    public SetupShopPanelComponent(Identifiers.SetupShopPanel panel)
    {
        identifier = panel;
        // Every panel but Avatar gets the banner template, even one whose layout has no grid.
        baseFields = new SetupShopPanelFields
        {
            ItemComponent = new(() => new GroupShopItem(panel == Identifiers.SetupShopPanel.Avatar ? ShopPackageType.Avatar : ShopPackageType.Banner), nameof(GroupShopItem)),
        };
    }

    public Grid content => baseFields.content;

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The tabs that sell nothing yet say so instead of showing an empty grid.</summary>
    protected override Node Layout() => identifier is Identifiers.SetupShopPanel.Avatar or Identifiers.SetupShopPanel.Banner
        ? new ScrollView(content.FillWidth()).FillWidth()
        : new Column(Gap.Medium)
        {
            new Icon(Glyph.Lock, Extent.Large, Tone.Quiet), new Paragraph("به‌زودی چیزهای تازه‌ای اینجا می‌آید.", Tone.Quiet),
        }.With(column => column.Vertical = Align.Center);

    protected override void Start()
    {
        // The delegates are set before Execute, so the service finds them when it runs.
        SetActions();
        Execute(new Empty());
    }

    /// <summary>
    /// Does nothing until a Shown hook has been set.
    /// </summary>
    protected override void OnEnable() => baseFields.Shown?.Invoke();

    protected override void OnDisable() => baseFields.Hidden?.Invoke();

    private void SetActions()
    {
        baseFields.Instantiate = ComponentInstantiate<GroupShopItem>;
        baseFields.Destroy = ComponentDestroy;
    }
}
