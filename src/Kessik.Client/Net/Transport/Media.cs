/*
 * Turns the bytes of a finished download into a picture or a sound and hands the result to one of
 * two callbacks. The deliver methods look at the response's error first, then decode, and report
 * undecodable data as a failure with a text built from its headers. Decoding goes through one
 * helper, which makes bad data a null instead of an exception.
 */
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Net.Transport;

/// <summary>The formats in which a sound can be downloaded.</summary>
public enum AudioType
{
    WAV,
}

/// <summary>Decodes what a download brought.</summary>
internal static class Media
{
    /// <summary>Null when the data is no picture.</summary>
    public static Sprite? ToTexture(this RestResponse response) => OrNull(() => Sprite.Decode(response.Data));

    /// <summary>
    /// With an HTML page in place of a picture and no length header, this reads
    /// "invalidTextureResponse(content-type=text/html, content-length=&lt;null&gt;)".
    /// </summary>
    public static string InvalidTexture(this RestResponse response) => response.Invalid("Texture");

    public static void DeliverTexture(this RestResponse response, Action<Sprite>? onSuccess, Action<string, long>? onFailure)
    {
        if (response.Error is null && response.ToTexture() is { } texture)
            onSuccess?.Invoke(texture);
        else
            onFailure?.Invoke(response.Error?.Message ?? response.InvalidTexture(), response.Status);
    }

    public static void DeliverSound(
        this RestResponse response, AudioType type, Action<AudioClip>? onSuccess, Action<string>? onFailure)
    {
        var isWave = response.Error is null && type == AudioType.WAV;
        if (isWave && OrNull(() => WaveFile.Decode("download", response.Data)) is { } clip)
            onSuccess?.Invoke(clip);
        else
            onFailure?.Invoke(response.Error?.Message ?? response.Invalid("Sound"));
    }

    private static string Invalid(this RestResponse response, string kind) =>
        $"invalid{kind}Response(content-type={response.Header("Content-Type")}, "
        + $"content-length={response.Header("Content-Length")})";

    /// <summary>
    /// Only InvalidDataException means "not this format"; any other exception goes on to the
    /// caller.
    /// </summary>
    private static T? OrNull<T>(Func<T> decode) where T : class
    {
        try
        {
            return decode();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
