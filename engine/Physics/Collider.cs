namespace Engine.Physics;

/// <summary>Base of every collider: a trigger reports contacts, a solid one blocks bodies.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
