using System.Text.Json.Serialization;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>The answers and bodies of the account routes, described when the backend is compiled.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SignIn.Device))]
[JsonSerializable(typeof(SignIn.OptionalDevice))]
[JsonSerializable(typeof(SignIn.Name))]
[JsonSerializable(typeof(SignIn.Secret))]
[JsonSerializable(typeof(SignIn.Renewal))]
[JsonSerializable(typeof(SignIn.Build))]
[JsonSerializable(typeof(SignIn.Push))]
[JsonSerializable(typeof(SignIn.Renewed))]
[JsonSerializable(typeof(SignIn.Existence))]
[JsonSerializable(typeof(MobileBody))]
[JsonSerializable(typeof(EmailBody))]
[JsonSerializable(typeof(CodeBody))]
[JsonSerializable(typeof(Linking.PackageView))]
[JsonSerializable(typeof(Tokens.TokenKind))]
internal sealed partial class AccountsJson : JsonSerializerContext;
