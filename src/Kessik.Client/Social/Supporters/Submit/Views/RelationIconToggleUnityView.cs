/*
 * Shows one relation as a toggle and holds the relation id that the submit panel reads back from
 * whichever icon is on. Start puts the toggle into the panel's toggle group and listens for
 * changes, and each change runs a tween to the matching scale. The id comes with the asset and is
 * null until SetRelationIconAsset is called.
 */
using Kessik.Client.Social.Supporters.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Submit;

/// <summary>A relation icon that shrinks a little while it is the one chosen.</summary>
public sealed class RelationIconToggleUnityView : Component, RelationIconToggleView
{
    /// <summary>
    /// The toggle that Start subscribed to. It stays null if Start never ran, and OnDestroy then
    /// has nothing to undo.
    /// </summary>
    private Toggle? listened;

    public Toggle toggle { get; } = new();
    public MentionedPlayerRelationAttributeUnityView relationAttributeUnityView { get; } = new();
    public float duration { get; set; } = 0.25f;
    public Vector2 onScale { get; set; } = new(0.9f);
    public Vector2 offScale { get; set; } = Vector2.One;
    public Tween? currentTween { get; private set; }
    public string? relationIconId { get; private set; }

    public void Activate() => toggle.IsOn = true;

    public void Deactivate() => toggle.IsOn = false;

    public void SetRelationIconAsset(RelationIconAsset asset)
    {
        relationAttributeUnityView.SetRelationIconAsset(asset);
        relationIconId = asset.GetIdentifier();
    }

    public string? GetRelationIconId() => relationIconId;

    protected override void Start()
    {
        if (Node.FindAbove<SubmitSupporterPanelUnityView>() is { } panel)
            panel.toggleGroup.Add(toggle);
        toggle.Changed += OnToggled;
        listened = toggle;
        // The toggle may have been switched on before the listener was attached, so the scale is
        // matched to its state once here.
        Scale(toggle.IsOn);
    }

    protected override void OnDestroy()
    {
        if (listened is not null)
            listened.Changed -= OnToggled;
    }

    protected override Node Layout()
    {
        toggle.Add(relationAttributeUnityView.Node);
        toggle.Mark = new Pane(Coat.Gold, 0.3f, Corner.Medium) { GoldEdge = 6 }.Fill();
        return toggle.Sized(Extent.Touch * 1.4f).Named("RelationIconToggle");
    }

    private void OnToggled(bool on) => Scale(on);

    private void Scale(bool on)
    {
        // Stops the running tween first, since two tweens would both write the scale when the
        // player toggles quickly.
        currentTween?.Kill();
        currentTween = toggle.ScaleTo(on ? onScale : offScale, duration).Eased(Ease.OutBack);
    }
}
