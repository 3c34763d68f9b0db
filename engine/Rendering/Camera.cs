using System.Numerics;
using Engine.Core;
using Engine.Mathx;

namespace Engine.Rendering;

/// <summary>
/// The view the desktop layer draws with. The camera looks along its transform's forward (+z),
/// with +x to the right and +y up on screen (the world is left-handed). The projection is a
/// symmetric perspective with a vertical field of view and the aspect ratio Width / Height of
/// the world's screen. Screen points are pixels with the origin at the bottom left and y up.
/// <para>
/// Matrices are row-vector (System.Numerics) ones: a point times <see cref="ViewMatrix"/> is in
/// camera space (x right, y up, z the distance in front of the camera), and that point times
/// <see cref="ProjectionMatrix"/> is in clip space, with w = the camera-space z and z / w running
/// from -1 at the near plane to +1 at the far plane. A right-handed drawing library gets the same
/// picture by mirroring x: world (x, y, z) becomes (-x, y, z), and fovy = <see cref="FieldOfView"/>.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    private float _fieldOfView = 60f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Vertical field of view in degrees, kept within (0, 179].</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Aspect => (float)World.Screen.Width / World.Screen.Height;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float focal = 1f / MathF.Tan(_fieldOfView * MathF.PI / 360f);
            float near = NearClip, far = FarClip;
            var p = new Matrix4x4
            {
                M11 = focal / Aspect,
                M22 = focal,
                M33 = (far + near) / (far - near),
                M34 = 1f,
                M43 = -2f * far * near / (far - near),
            };
            return p;
        }
    }

    /// <summary>
    /// The pixel at which a world point is seen (x, y from the bottom left of the screen) and its
    /// depth z, the distance in front of the camera in world units; z is negative behind it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 view = Vector3.Transform(worldPoint, ViewMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var screen = World.Screen;
        return new Vector3((clip.X / w + 1f) * 0.5f * screen.Width, (clip.Y / w + 1f) * 0.5f * screen.Height, view.Z);
    }

    /// <summary>The world point seen at a pixel (x, y) at the depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Vector3 direction = ViewDirectionThrough(new Vector2(screenPoint.X, screenPoint.Y));
        return Transform.Position + Transform.TransformDirection(direction * screenPoint.Z);
    }

    /// <summary>The ray from the near plane through a pixel, with a unit direction in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        Vector3 direction = ViewDirectionThrough(screenPoint);
        Vector3 origin = Transform.Position + Transform.TransformDirection(direction * NearClip);
        return (origin, Vector3.Normalize(Transform.TransformDirection(direction)));
    }

    /// <summary>The camera-space direction through a pixel, scaled so its z is 1.</summary>
    private Vector3 ViewDirectionThrough(Vector2 pixel)
    {
        var screen = World.Screen;
        float tanHalf = MathF.Tan(_fieldOfView * MathF.PI / 360f);
        float ndcX = pixel.X / screen.Width * 2f - 1f;
        float ndcY = pixel.Y / screen.Height * 2f - 1f;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }
}
