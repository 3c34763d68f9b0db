using System.Numerics;

namespace Pelloran.Desktop.Rendering;

/// <summary>What a shader gets for one quad of a <see cref="QuadBatch"/>: up to three vectors whose meaning the shader decides.</summary>
public readonly record struct QuadItem(Vector4 A, Vector4 B, Vector4 C = default);
