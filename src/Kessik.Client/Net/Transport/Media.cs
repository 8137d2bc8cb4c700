using Kessik.Engine.Drawing;

namespace Kessik.Client.Net.Transport;

/// <summary>Decodes what a download brought.</summary>
internal static class Media
{
    /// <summary>Null when the data is no picture.</summary>
    public static Sprite? ToTexture(this RestResponse response)
    {
        try
        {
            return Sprite.Decode(response.Data);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static string InvalidTexture(this RestResponse response) =>
        $"invalidTextureResponse(content-type={response.Header("Content-Type")}, "
        + $"content-length={response.Header("Content-Length")})";
}
