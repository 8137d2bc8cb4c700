namespace Kessik.Client.Social.Chat;

/// <summary>The private chat view's pager needs nothing of its own.</summary>
public sealed class Paginate_ChatViewFields;
