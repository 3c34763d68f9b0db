using Engine.Animation;
using Engine.Config;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>One animator clip as a file writes it: the trigger, what it plays and on which child.</summary>
public sealed class ClipData
{
    public string trigger = "";
    public ClipKind kind;

    /// <summary>The child the clip moves; empty for the animator's own object.</summary>
    [OptionalField] public string target = "";

    public float duration;
    public float amount;
    [OptionalField] public int repeats = 1;

    public AnimatorClip ToClip() => new()
    {
        Trigger = trigger, Kind = kind, Target = target.Length == 0 ? null : target,
        Duration = duration, Amount = amount, Repeats = repeats,
    };

    /// <summary>Checks every clip of a list and that each of <paramref name="required"/> has one.</summary>
    public static void CheckList(FieldCheck check, string field, List<ClipData> clips, params string[] required)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            string at = $"{field}[{i}]";
            check.NotEmpty($"{at}.trigger", clips[i].trigger);
            check.NotNegative($"{at}.duration", clips[i].duration);
            check.AtLeast($"{at}.repeats", clips[i].repeats, 1);
        }
        foreach (string trigger in required)
            if (!clips.Exists(c => c.trigger == trigger)) check.Report(field, $"has no clip for the trigger \"{trigger}\"");
    }
}
