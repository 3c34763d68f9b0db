using Engine.Animation;
using Engine.Config;
using Engine.Core;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>One animator clip as a file writes it: the trigger, what it plays and on which child.</summary>
public sealed class ClipData
{
    /// <summary>The most clips one animator may hold; each template plays two or three.</summary>
    public const int MostClips = 16;

    [NotEmpty, MaxCount(ContentText.Longest)] public string trigger = "";
    public ClipKind kind;

    /// <summary>The child the clip moves; empty for the animator's own object.</summary>
    [OptionalField, MaxCount(ContentText.Longest)] public string target = "";

    /// <summary>Seconds; a clip plays while its object is in play, so it stays short.</summary>
    [AtLeast(0), AtMost(10)] public float duration;

    /// <summary>Degrees for a wobble; a share of the size or a height for the others.</summary>
    [AtLeast(-360), AtMost(360)] public float amount;

    [OptionalField, AtLeast(1), AtMost(100)] public int repeats = 1;

    public AnimatorClip ToClip() => new()
    {
        Trigger = trigger, Kind = kind, Target = target.Length == 0 ? null : target,
        Duration = duration, Amount = amount, Repeats = repeats,
    };

    /// <summary>Gives <paramref name="obj"/> an animator that plays <paramref name="clips"/>.</summary>
    public static Animator AddAnimator(SceneObject obj, List<ClipData> clips)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Clips = clips.Select(c => c.ToClip()).ToList();
        return animator;
    }

    /// <summary>
    /// Checks every clip of a list against the template: that its target is one of the children the template
    /// builds (<paramref name="targets"/>), and that each of <paramref name="required"/> has a clip.
    /// </summary>
    public static void CheckList(FieldCheck check, string field, List<ClipData> clips, IReadOnlyCollection<string> targets, params string[] required)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            string at = $"{field}[{i}]";
            if (clips[i].target.Length > 0 && !targets.Contains(clips[i].target))
                check.Report($"{at}.target", targets.Count == 0
                    ? $"names \"{clips[i].target}\", but these clips can only move their own object (leave it out)"
                    : $"names \"{clips[i].target}\", which is none of the children {string.Join(", ", targets.Select(t => $"\"{t}\""))}");
        }
        foreach (string trigger in required)
            if (!clips.Exists(c => c.trigger == trigger)) check.Report(field, $"has no clip for the trigger \"{trigger}\"");
    }
}
