namespace Pelloran.Playgrounds;

/// <summary>One thing a scripted play expects to see, and whether it did.</summary>
public readonly record struct PlaygroundFinding(string What, bool Holds, string Seen)
{
    public override string ToString() => $"{(Holds ? "ok" : "FAILED")}: {What} ({Seen})";
}
