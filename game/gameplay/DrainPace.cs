namespace Pelloran.Gameplay;

/// <summary>
/// The slowest a gate or a hoop may take its balls: all of them within <c>seconds</c> of the first,
/// spread evenly, however many there are. The crowd does not steer while it drains, so a big crowd
/// must not take longer than a small one; contacts that come faster than the pace still count.
/// </summary>
internal sealed class DrainPace(int total, float seconds)
{
    private float _elapsed;

    /// <summary>Moves the pace on by <paramref name="deltaSeconds"/>; how many more balls are due, with <paramref name="remaining"/> still to take.</summary>
    public int Due(float deltaSeconds, int remaining)
    {
        _elapsed += deltaSeconds;
        float share = seconds > 0f ? Math.Clamp(_elapsed / seconds, 0f, 1f) : 1f;
        int due = Math.Min(total, (int)MathF.Ceiling(total * share));
        return Math.Max(0, due - (total - remaining));
    }
}
