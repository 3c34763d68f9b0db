using Engine.Config;
using Kolvari.Data;

namespace Pelloran.Data;

/// <summary>
/// The game's tuning values, loaded once from the resources root as "GameData". Each world holds
/// its own: the scene puts the one it was built from in place with <c>GameData.Set(world, data)</c>,
/// and a world without one loads it from its resources when first read.
/// </summary>
[ConfigAssetFolder("Pelloran/Resources")]
public sealed class GameData : GlobalConfig<GameData>, IAssetCallbacks
{
    public const string FollowState = "Follow";
    public const string HoopFirstState = "Hoop First";
    public const string HoopNormalState = "Hoop Normal";
    public const string FinishState = "Finish";

    // Made before it is filled, also when read as the global configuration: what it holds is declared by then.
    static GameData() => GameStoredTypes.Declare();

    /// <summary>Camera states by name; the game looks up "Follow", "Hoop First", "Hoop Normal" and "Finish".</summary>
    [MaxCount(64)] public Dictionary<string, CameraStateData> cameraStates = new();

    [NotStored]
    public TemplateSettings templateSettings;

    public PlayerSettings playerSettings;
    public PickupSettings pickupSettings;
    public HoopSettings hoopSettings;
    public DummySettings dummySettings;

    /// <summary>How the follow camera backs off as the crowd grows; the one step (20 balls, up 2 and back 6) unless the file says otherwise.</summary>
    [OptionalField, MaxCount(64)] public List<PullBackStep> cameraPullBack = [.. Gameplay.CameraPullBack.Default];

    /// <summary>The camera state stored under <paramref name="name"/>; the configuration must hold it.</summary>
    public CameraStateData CameraStateNamed(string name) =>
        cameraStates.GetValueOrDefault(name) ?? throw new InvalidOperationException(
            $"{nameof(GameData)}.{nameof(cameraStates)} has no state \"{name}\".");

    // The asset format stores the dictionary and its named states itself, so neither side of
    // storage has a block of its own to translate.
    public void OnBeforeSave() { }

    public void OnAfterLoad() { }
}
