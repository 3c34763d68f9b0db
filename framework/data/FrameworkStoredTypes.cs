using Engine.Config;
using Kolvari.Helpers;

namespace Kolvari.Data;

/// <summary>The types the framework's data files hold inside them, declared for the content reader.</summary>
public static class FrameworkStoredTypes
{
    // Runs once, on the first call of Declare.
    static FrameworkStoredTypes()
    {
        StoredTypes.Declare<CameraStateData>();
        StoredTypes.Declare<DrawMeshTemplateData>();
        StoredTypes.Declare<PointsToMeshOptions>();
    }

    /// <summary>Declares them (once; later calls do nothing).</summary>
    public static void Declare() { }
}
