namespace Engine.Core;

/// <summary>
/// The pieces of an inactive object, built only when it is first activated, with the creation orders they
/// were given when it was made: whatever breaks ties by creation order, and every list kept in it, comes out
/// as if they had been built with it.
/// </summary>
internal sealed record WaitingSubtree(long FirstOrder, int Objects, int Components, Action<SceneObject> Build)
{
    public long Orders => Objects + Components;
}
