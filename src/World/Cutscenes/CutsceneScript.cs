namespace Howlwood.World;

/// <summary>A camera move: from one place and aim to another over its time span, eased at both ends.</summary>
public sealed record CameraShot(float Start, float End, Vector3 From, Vector3 To, Vector3 LookFrom, Vector3 LookTo);

/// <summary>An actor walking from one point to another over its time span, turned to face where it goes.</summary>
public sealed record ActorMove(Transform Actor, float Start, float End, Vector3 From, Vector3 To);

/// <summary>A caption shown from its start time until the next one.</summary>
public sealed record Caption(float Start, string Text);

/// <summary>A sound played once at its time.</summary>
public sealed record SoundCue(float At, AudioClip Clip, float Volume = 1f);

/// <summary>Everything a cutscene does, by time from its start.</summary>
public sealed class CutsceneScript
{
    public readonly List<CameraShot> Shots = new();
    public readonly List<ActorMove> Moves = new();
    public readonly List<Caption> Captions = new();
    public readonly List<SoundCue> Cues = new();

    /// <summary>Seconds from the start to the end of the last shot.</summary>
    public float Length
    {
        get
        {
            // A plain walk: the film asks every frame, and a query over the list would box its enumerator each time.
            float end = Shots.Count == 0 ? 0f : Shots[0].End;
            foreach (var s in Shots)
                if (s.End > end) end = s.End;
            return end;
        }
    }

    /// <summary>Camera position and aim at <paramref name="t"/>: the shot running then, or the last one's end.</summary>
    public (Vector3 Position, Vector3 Look) CameraAt(float t)
    {
        CameraShot shot = null;
        foreach (var s in Shots)
            if (s.Start <= t) shot = s;
        if (shot == null) return (Vector3.Zero, Vector3.UnitZ);
        float u = MathX.SmoothStep(MathX.InverseLerp(shot.Start, shot.End, t));
        return (Vector3.Lerp(shot.From, shot.To, u), Vector3.Lerp(shot.LookFrom, shot.LookTo, u));
    }

    /// <summary>The caption showing at <paramref name="t"/>, or "" before the first.</summary>
    public string CaptionAt(float t)
    {
        string text = "";
        foreach (var c in Captions)
            if (c.Start <= t) text = c.Text;
        return text;
    }
}
