using Engine.Core;
using Engine.Physics;

namespace Pelloran.Content.Templates;

/// <summary>
/// A breakable piece floats in place, held by its body, until the burst sets it loose as a root
/// object; from then on it falls.
/// </summary>
public sealed class PieceRelease : Component
{
    private Rigidbody? _body;

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        if (_body.Exists()) _body.UseGravity = false;
    }

    protected override void OnFrame()
    {
        if (!_body.Exists() || _body.UseGravity || Transform.Parent is not null) return;
        _body.UseGravity = true;
    }
}
