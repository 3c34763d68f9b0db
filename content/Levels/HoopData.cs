using Engine.Config;

namespace Pelloran.Content.Levels;

/// <summary>A hoop that takes <see cref="Value"/> balls. Hoops sharing a <see cref="Group"/> switch each other off.</summary>
public sealed record HoopData(float Z, float X, [OptionalField(HoopData.DefaultWidth), Above(0)] float Width, [AtLeast(1)] int Value, [OptionalField] string? Group)
{
    /// <summary>The floor width of a hoop whose file does not give one.</summary>
    public const float DefaultWidth = 4f;

    public float Left => X - Width / 2f;
    public float Right => X + Width / 2f;
}
