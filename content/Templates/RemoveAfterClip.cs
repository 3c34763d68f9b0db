using Engine.Animation;
using Engine.Core;
using Pelloran.Gameplay;

namespace Pelloran.Content.Templates;

/// <summary>Takes a hoop out of the level once its "Destroy" clip has played to the end.</summary>
public sealed class RemoveAfterClip : Component
{
    public string trigger = Hoop.DestroyTrigger;

    private Animator? _animator;

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        if (_animator.Exists()) _animator.ClipFinished += OnClipFinished;
    }

    private void OnClipFinished(string finished)
    {
        if (finished != trigger || !Object.Exists()) return;
        var hoop = GetComponent<Hoop>();
        if (hoop.Exists()) hoop.Destroy();
    }
}
