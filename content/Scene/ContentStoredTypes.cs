using Engine.Config;
using Pelloran.Content.Feel;
using Pelloran.Content.Levels;
using Pelloran.Content.Results;
using Pelloran.Content.Templates;
using Pelloran.Data;

namespace Pelloran.Content.Scene;

/// <summary>The types the content files hold inside them, declared for the content reader.</summary>
public static class ContentStoredTypes
{
    // Runs once, on the first call of Declare.
    static ContentStoredTypes()
    {
        GameStoredTypes.Declare();
        // The files' own types too, so their reading can be prepared with the rest's.
        StoredTypes.Declare<SceneSettings>();
        StoredTypes.Declare<LevelData>();
        StoredTypes.Declare<BallLook>();
        StoredTypes.Declare<GateLook>();
        StoredTypes.Declare<HoopLook>();
        StoredTypes.Declare<FinishLook>();
        StoredTypes.Declare<DummyLook>();
        StoredTypes.Declare<TrackLook>();
        StoredTypes.Declare<TrackPiece>();
        StoredTypes.Declare<GateData>();
        StoredTypes.Declare<HoopData>();
        StoredTypes.Declare<DummyData>();
        StoredTypes.Declare<PickupData>();
        StoredTypes.Declare<ForkData>();
        StoredTypes.Declare<LaneData>();
        StoredTypes.Declare<EnvironmentLook>();
        StoredTypes.Declare<UiLook>();
        StoredTypes.Declare<ClipData>();
        StoredTypes.Declare<PieceLook>();
        StoredTypes.Declare<GateTakenLook>();
        StoredTypes.Declare<BurstLook>();
        StoredTypes.Declare<ResultLook>();
    }

    /// <summary>Declares them and those of the layers below (once; later calls do nothing).</summary>
    public static void Declare() { }
}
