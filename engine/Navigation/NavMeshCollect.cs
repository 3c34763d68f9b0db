namespace Engine.Navigation;

/// <summary>Where a navigation surface looks for walkable geometry.</summary>
public enum NavMeshCollect
{
    /// <summary>The surface's own object and its active descendants.</summary>
    Children,

    /// <summary>Every active object of the world.</summary>
    All,
}
