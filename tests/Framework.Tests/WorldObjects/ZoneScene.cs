using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kolvari.Gameplay.WorldObjects;

namespace Framework.Tests.WorldObjects;

/// <summary>
/// A zone at the origin, authored solid so that only the zone itself can make it report, and
/// visitors on kinematic bodies that are moved in and out of it. The zone's callbacks write
/// "enter" and "exit" to <see cref="Journal"/>.
/// </summary>
public sealed class ZoneScene
{
    private static readonly Vector3 Outside = new(0f, 0f, 30f);

    public ZoneScene(Action<TaskCollider>? author = null)
    {
        Zone = World.Authored<TaskCollider>("zone", task =>
        {
            task.Object.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            task.onTriggerEnter.Add(() => Journal.Add("enter"));
            task.onTriggerExit.Add(() => Journal.Add("exit"));
            author?.Invoke(task);
        });
        World.Tick(0.02f);
    }

    public World World { get; } = new();

    public TaskCollider Zone { get; }

    public BoxCollider Box => Zone.GetComponent<BoxCollider>()!;

    public List<string> Journal { get; } = new();

    public SceneObject Visitor(string name, string tag = SceneObject.Untagged)
    {
        var visitor = World.CreateObject(name);
        visitor.Tag = tag;
        visitor.Transform.Position = Outside;
        visitor.AddComponent<Rigidbody>().IsKinematic = true;
        visitor.AddComponent<SphereCollider>();
        World.Tick(0.02f);
        return visitor;
    }

    public void Enter(SceneObject visitor) => MoveTo(visitor, Vector3.Zero);

    public void Leave(SceneObject visitor) => MoveTo(visitor, Outside);

    private void MoveTo(SceneObject visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        // The step after a move still sees the path through the zone; the one after that does not.
        World.Tick(0.02f);
        World.Tick(0.02f);
    }
}
