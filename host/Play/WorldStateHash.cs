using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.UI;
using Pelloran.Content.Play;

namespace Pelloran.Host.Play;

/// <summary>
/// A fingerprint of where a run stands: the frame, the scene, the level and how it stands, how many
/// objects live, and the name, position and rotation of each active one, in creation order. Floats
/// go in by their bits, so two runs agree only when they agree exactly. The screen's widgets are
/// left out: a frame-rate counter switched on by a key is not play.
/// </summary>
public static class WorldStateHash
{
    /// <summary>Sixteen hex digits: the first eight bytes of a SHA-256 over the state.</summary>
    public static string Of(World world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var add = new Adder(hash);
        add.Long(world.Time.FrameCount);
        add.Text(world.CurrentSceneName ?? "");
        var level = PlayedLevel.In(world);
        add.Long(level?.Number ?? 0);
        add.Long((long)(level?.Outcome ?? 0));

        long live = 0;
        foreach (var obj in world.Objects) if (!obj.IsDestroyed) live++;
        // Counted as the objects they will be: a run reads the same whether an environment is built yet or not.
        live += world.WaitingObjectCount;
        add.Long(live);
        foreach (var obj in world.Objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || obj.GetComponent<RectTransform>() is not null) continue;
            add.Text(obj.Name);
            add.Vector(obj.Transform.Position);
            var rotation = obj.Transform.Rotation;
            add.Vector(new Vector3(rotation.X, rotation.Y, rotation.Z));
            add.Float(rotation.W);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    private readonly struct Adder(IncrementalHash hash)
    {
        public void Long(long value)
        {
            Span<byte> bytes = stackalloc byte[8];
            BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
            hash.AppendData(bytes);
        }

        public void Float(float value) => Long(BitConverter.SingleToInt32Bits(value));

        public void Vector(Vector3 value)
        {
            Float(value.X);
            Float(value.Y);
            Float(value.Z);
        }

        // Length first, so "ab"+"c" and "a"+"bc" differ.
        public void Text(string value)
        {
            Long(value.Length);
            hash.AppendData(Encoding.UTF8.GetBytes(value));
        }
    }
}
