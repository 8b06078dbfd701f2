namespace Offroad.Engine.Animation;

/// <summary>
/// Plays one of its named clips at a time on its object, in scaled time. A name it does not hold
/// is reported once (as a warning) and changes nothing; a clip whose sampler fails is stopped.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly List<AnimationClip> _clips = [];
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>The clip being played (or last played, once a one-pass clip has ended).</summary>
    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var i = IndexOf(clip.Name);
        if (i >= 0) _clips[i] = clip;
        else _clips.Add(clip);
    }

    public AnimationClip? GetClip(string name) => IndexOf(name) is var i and >= 0 ? _clips[i] : null;

    public bool IsPlayingClip(string name) => IsPlaying && CurrentClip?.Name == name;

    /// <summary>
    /// Plays the named clip from its start and poses the object at once; asked for the clip that is
    /// already playing, it carries on. False (with one warning per name) when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        if (!IsAlive || !IsAttached) return false;
        var clip = GetClip(name);
        if (clip is null)
        {
            if (_reportedUnknown.Add(name ?? ""))
                Host.Log.Warning($"Animation on '{Name}' has no clip named '{name}'");
            return false;
        }
        if (IsPlaying && ReferenceEquals(clip, CurrentClip)) return true;
        CurrentClip = clip;
        Time = 0f;
        IsPlaying = true;
        Pose();
        return true;
    }

    /// <summary>Stops where it is; the object keeps its pose.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || CurrentClip is not { } clip) return;
        Time += Host.Time.DeltaTime;
        if (Time >= clip.Length)
        {
            if (clip.Loop) Time %= clip.Length;
            else
            {
                Time = clip.Length;
                IsPlaying = false;
            }
        }
        Pose();
    }

    private void Pose()
    {
        var clip = CurrentClip!;
        try
        {
            clip.Sample(Transform, Time);
        }
        catch (Exception e)
        {
            Host.Log.Error($"Animation on '{Name}': clip '{clip.Name}' failed and was stopped: {e.Message}");
            IsPlaying = false;
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _clips.Count; i++)
            if (string.Equals(_clips[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
