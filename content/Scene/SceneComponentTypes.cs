using System.Diagnostics.CodeAnalysis;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Gameplay;
using Kolvari.Gameplay.Rig;
using Kolvari.UI;
using Kolvari.UI.Game;
using Kolvari.UI.Gesture;
using Pelloran.Content.Feel;
using Pelloran.Content.Menu;
using Pelloran.Content.Results;
using Pelloran.Content.Templates;
using Pelloran.Controls;
using Pelloran.Gameplay;
using Pelloran.Gameplay.Tasks;
using Pelloran.Managers;
using Pelloran.Services;

namespace Pelloran.Content.Scene;

/// <summary>
/// The component types the game scene is built of by the end of its first frame (the scene, the pool's balls, the
/// first level), in the order it meets them: looked at on other threads while the content is read
/// (<see cref="ComponentTypes"/>), they cost the scene's build nothing. A type left out is only looked at when it
/// is first added, as before; a test keeps the list whole.
/// </summary>
public static class SceneComponentTypes
{
    public static readonly IReadOnlyList<(Type Type, Action Prepare)> All =
    [
        Of<ObjectPooler>(),
        Of<GameManager>(),
        Of<UIManager>(),
        Of<PauseMenu>(),
        Of<FinishScore>(),
        Of<LevelScreen>(),
        Of<Celebration>(),
        Of<ParticleSystem>(),
        Of<CameraScript>(),
        Of<CameraKick>(),
        Of<Camera>(),
        Of<NavMeshSurface>(),
        Of<PlayerMovement>(),
        Of<SnakeMovement>(),
        Of<Player>(),
        Of<Canvas>(),
        Of<RectTransform>(),
        Of<GraphicRaycaster>(),
        Of<UIObject>(),
        Of<LevelProgressBar>(),
        Of<Image>(),
        Of<Label>(),
        Of<LevelProgressFeed>(),
        Of<CountPop>(),
        Of<Button>(),
        Of<HideOnFirstMove>(),
        Of<HintPanel>(),
        Of<TapGestureRotation>(),
        Of<LevelIntro>(),
        Of<PanelEntrance>(),
        Of<CompletedPanel>(),
        Of<FailedPanel>(),
        Of<SphereCollider>(),
        Of<Rigidbody>(),
        Of<NavMeshAgent>(),
        Of<Animator>(),
        Of<MeshFilter>(),
        Of<MeshRenderer>(),
        Of<LineRenderer>(),
        Of<TrailRecorder>(),
        Of<Ball>(),
        Of<AttributionService>(),
        Of<LevelLayout>(),
        Of<RunOutWatch>(),
        Of<BoxCollider>(),
        Of<JumpTaskCollider>(),
        Of<Pickup>(),
        Of<GateFeedback>(),
        Of<FinishTaskCollider>(),
        Of<DestructiveObject>(),
        Of<PieceRelease>(),
        Of<Dummy>(),
        Of<DummyBurstEffect>(),
    ];

    /// <summary>Starts looking at them; nothing waits for it.</summary>
    public static void PrepareAll() => Task.Run(() => Parallel.ForEach(All, type => type.Prepare()));

    private static (Type, Action) Of<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] T>()
        where T : Component => (typeof(T), ComponentTypes.Prepare<T>);
}
