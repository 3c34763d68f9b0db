using Engine.Core;

namespace Framework.Tests.WorldObjects;

/// <summary>The component the test templates carry, so sources and spawners have something to hand over.</summary>
public sealed class PickupMarker : Component
{
}
