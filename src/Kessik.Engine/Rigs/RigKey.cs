using Kessik.Engine.Tweens;

namespace Kessik.Engine.Rigs;

/// <summary>
/// A value in a clip, written as <c>(seconds, value)</c> or <c>(seconds, value, ease)</c>. Bare values are spread evenly
/// over the clip. Two keys at one time make a jump.
/// </summary>
/// <param name="Ease">How the value is approached from the key before.</param>
public readonly record struct RigKey(float? Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator RigKey(float value) => new(null, value);

    public static implicit operator RigKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator RigKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>How a part differs from its rest.</summary>
internal record struct PartPose(Vector2 Shift, float Turn, Vector2 Scale, float Opacity);
