namespace Kessik.Client.Social.Friends;

/// <summary>The server's error body, as the JSON serializer reads it.</summary>
public sealed record ErrorModel(string code = "", string detail = "");
