namespace Pelloran.Desktop.Rendering;

/// <summary>
/// The unit meshes, all centred on the origin: a 1 x 1 x 1 box, a sphere of diameter 1, an upright
/// cylinder of diameter 1 and height 1, a torus lying flat (axis along y) of outer diameter 1 with
/// centre-line radius 0.4 and tube radius 0.1, and a 1 x 1 plane facing up.
/// </summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Torus,
    Plane,
}
