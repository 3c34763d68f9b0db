namespace Pelloran.Definitions;

/// <summary>The scene tags the game tests and looks up.</summary>
public static class Tags
{
    public const string Ball = "Ball";
    public const string Pickup = "Pickup";
    public const string Hoop = "Hoop";
    public const string Untagged = Engine.Core.SceneObject.Untagged;
}
