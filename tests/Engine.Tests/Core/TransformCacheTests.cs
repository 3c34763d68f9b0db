/*
 * Checks cached world placements against values worked out afresh from local ones. A small family
 * of transforms is built, its caches are filled by reading, one edit is made, and each transform
 * is compared with an independent calculation that climbs the parents. The theory does this for a
 * table of named edits, and a separate test covers caches refreshed only by way of a descendant.
 * The helpers at the end are the reference, so they must go on using local values and parents and
 * not the cached world properties.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;

namespace Engine.Tests.Core;

/// <summary>
/// World values are cached; after any edit, every transform must read what composing its local
/// values up the parents gives, including transforms the edit reached only through an ancestor.
/// </summary>
public class TransformCacheTests
{
    /// <summary>
    /// Three generations and an unrelated root. The grandchild is not edited directly by the
    /// theory, so it shows whether a change travels down more than one level; the other root serves
    /// as a new parent.
    /// </summary>
    private sealed class Chain
    {
        public Chain()
        {
            var world = new World();
            Root = world.CreateObject("root").Transform;
            Child = world.CreateObject("child", Root).Transform;
            Grandchild = world.CreateObject("grandchild", Child).Transform;
            Other = world.CreateObject("other").Transform;
            // The values differ between transforms and mix offset, turn and uneven scale, so that
            // leaving out a parent or composing in the wrong order changes the result.
            Root.LocalPosition = new Vector3(1, 2, 3);
            Root.LocalEulerAngles = new Vector3(0, 30, 0);
            Child.LocalPosition = new Vector3(0, 0, 4);
            Child.LocalScale = new Vector3(2, 1, 1);
            Grandchild.LocalPosition = new Vector3(1, 1, 0);
            Other.LocalPosition = new Vector3(-5, 0, 0);
            Other.LocalEulerAngles = new Vector3(0, 0, 45);
            Other.LocalScale = new Vector3(3);
        }

        public Transform Root { get; }
        public Transform Child { get; }
        public Transform Grandchild { get; }
        public Transform Other { get; }
        public Transform[] All => [Root, Child, Grandchild, Other];
    }

    /// <summary>
    /// Kept by name because the theory passes strings; the test looks the action up again by the
    /// same key. Adding an entry here adds a test case.
    /// </summary>
    private static readonly Dictionary<string, Action<Chain>> Edits = new()
    {
        ["root moved"] = c => c.Root.LocalPosition += new Vector3(0, 0, 10),
        ["root turned"] = c => c.Root.Rotation = Euler.ToQuaternion(0, 90, 0),
        ["root scaled"] = c => c.Root.LocalScale = new Vector3(0.5f, 2, 1),
        ["child placed in the world"] = c => c.Child.Position = new Vector3(7, 0, 7),
        ["child turned in the world"] = c => c.Child.EulerAngles = new Vector3(10, 0, 0),
        ["child moved under other, keeping its placement"] = c => c.Child.SetParent(c.Other),
        ["child moved under other, keeping its local values"] = c => c.Child.SetParent(c.Other, keepWorldPlacement: false),
        ["child made a root"] = c => c.Child.SetParent(null, keepWorldPlacement: false),
        ["root put under other"] = c => c.Root.SetParent(c.Other, keepWorldPlacement: false),
    };

    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [MemberData(nameof(EditNames))]
    public void Every_edit_reaches_the_cached_world_values_of_all_descendants(string edit)
    {
        var chain = new Chain();
        // Fills the caches first. Without this the edit might meet values not yet computed, and a
        // missing invalidation would go unnoticed.
        ReadAll(chain);
        // Matrix and version are copied before the edit, to be compared with what the same
        // transform gives afterwards.
        var before = chain.All.ToDictionary(t => t, t => (Matrix: t.LocalToWorldMatrix, t.WorldVersion));

        Edits[edit](chain);
        AssertFresh(chain);
        // What is derived from the world values tells it is stale by the version.
        foreach (var (t, (matrix, version)) in before)
            if (!Near(matrix, t.LocalToWorldMatrix)) Assert.NotEqual(version, t.WorldVersion);
        // The new parent's later moves reach its new children, and the old parent's no longer do.
        chain.Other.LocalPosition += new Vector3(0, 3, 0);
        // After the child is made a root or put under the other one, this must leave it alone;
        // where it still belongs to the root, it must follow.
        chain.Root.LocalScale *= 1.5f;
        AssertFresh(chain);
    }

    [Fact]
    public void Ancestors_brought_up_to_date_through_a_descendant_pass_their_later_edits_down()
    {
        var chain = new Chain();
        // Later rounds repeat the edits on caches that have already been refreshed and made stale
        // before, so a link that passes changes down only once would be caught.
        for (int round = 0; round < 3; round++)
        {
            // Only the deepest is read: the child and the root are rebuilt on its way up.
            _ = chain.Grandchild.Position;
            chain.Root.LocalPosition += new Vector3(0, 0, 1);
            AssertFresh(chain);
            _ = chain.Grandchild.Position;
            chain.Child.LocalScale *= 1.1f;
            AssertFresh(chain);
        }
    }

    private static void ReadAll(Chain chain)
    {
        // The tuple is thrown away; building it is what calls the getters.
        foreach (var t in chain.All) _ = (t.LocalToWorldMatrix, t.WorldToLocalMatrix, t.Position, t.Rotation, t.LossyScale);
    }

    private static void AssertFresh(Chain chain)
    {
        foreach (var t in chain.All)
        {
            // Calculated before the cached values are compared, from local values alone.
            Matrix4x4 expected = Composed(t);
            string name = t.Object.Name;
            Assert.True(Near(expected, t.LocalToWorldMatrix), $"{name}: world matrix {t.LocalToWorldMatrix}, expected {expected}");
            // A matrix times its inverse is the identity, so an inverse kept from before the edit
            // shows up here even when the world matrix is right.
            Assert.True(Near(Matrix4x4.Identity, t.LocalToWorldMatrix * t.WorldToLocalMatrix), $"{name}: the inverse is stale");
            Assert.True(Vector3.Distance(expected.Translation, t.Position) < 1e-4f, $"{name}: position {t.Position}, expected {expected.Translation}");
            Quaternion rotation = RotationUpTheChain(t);
            // A quaternion and its negative are the same rotation, hence the absolute value; a dot
            // product near 1 means the two agree.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, t.Rotation)) > 0.9999f, $"{name}: rotation {t.Rotation}, expected {rotation}");
            Assert.True(Vector3.Distance(ScaleUpTheChain(t), t.LossyScale) < 1e-4f, $"{name}: lossy scale {t.LossyScale}");
        }
    }

    private static Matrix4x4 Composed(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so the leftmost matrix applies
        // first: scale, then turn, then move, and the parent's matrix comes last.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Composed(t.Parent);
    }

    /// <summary>
    /// Quaternion products apply the right-hand factor first, so the parent stands on the left
    /// here, the reverse of the matrix order.
    /// </summary>
    private static Quaternion RotationUpTheChain(Transform t) => t.Parent is null ? t.LocalRotation : RotationUpTheChain(t.Parent) * t.LocalRotation;

    /// <summary>
    /// Multiplies component by component and ignores rotation. After the root is scaled to (0.5, 2,
    /// 1), the child's (2, 1, 1) gives (1, 2, 1).
    /// </summary>
    private static Vector3 ScaleUpTheChain(Transform t) => t.Parent is null ? t.LocalScale : ScaleUpTheChain(t.Parent) * t.LocalScale;

    /// <summary>
    /// Compares entry by entry with a fixed tolerance, since the cached and the fresh result may
    /// round differently.
    /// </summary>
    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                if (MathF.Abs(a[row, column] - b[row, column]) > 1e-4f) return false;
        return true;
    }
}
