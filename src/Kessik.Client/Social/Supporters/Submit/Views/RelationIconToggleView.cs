using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Submit;

/// <summary>One relation icon of the panel, a choice of one among them.</summary>
public interface RelationIconToggleView
{
    void Activate();

    void Deactivate();

    void SetRelationIconAsset(RelationIconAsset asset);

    string? GetRelationIconId();
}
