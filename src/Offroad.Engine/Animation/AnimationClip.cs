namespace Offroad.Engine.Animation;

/// <summary>
/// Poses an animated object at a time into a clip: <paramref name="root"/> is the object carrying
/// the <see cref="Animation"/>, whose children the sampler turns and moves.
/// </summary>
public delegate void AnimationSampler(Transform root, float time);

/// <summary>A named procedural clip: a length, whether it loops, and the pose at each moment.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, AnimationSampler sample, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sample);
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite time.");
        Name = name;
        Length = length;
        Sample = sample;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of scaled time one pass of the clip takes.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end; another one holds its last pose and stops.</summary>
    public bool Loop { get; }

    public AnimationSampler Sample { get; }

    public override string ToString() => Name;
}
