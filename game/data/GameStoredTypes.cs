using Engine.Config;
using Kolvari.Data;

namespace Pelloran.Data;

/// <summary>The types the game's data files hold inside them, declared for the content reader.</summary>
public static class GameStoredTypes
{
    // Runs once, on the first call of Declare.
    static GameStoredTypes()
    {
        FrameworkStoredTypes.Declare();
        StoredTypes.Declare<GameData>();
        StoredTypes.Declare<PlayerSettings>();
        StoredTypes.Declare<PickupSettings>();
        StoredTypes.Declare<HoopSettings>();
        StoredTypes.Declare<DummySettings>();
        StoredTypes.Declare<PullBackStep>();
    }

    /// <summary>Declares them and the framework's (once; later calls do nothing).</summary>
    public static void Declare() { }
}
