using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters;

/// <summary>Tells the drafts' icon to look at the drafts again.</summary>
public sealed class UpdateDraftedSupportsIconView : GameEvent;
