using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Base of everything the desktop layer draws in the world. A renderer holds a list of material
/// slots. <see cref="SharedMaterials"/> reads them as they are; <see cref="Material"/> and
/// <see cref="Materials"/> first replace a shared slot by a private copy, so recolouring one object
/// never recolours another that uses the same material. A renderer is drawn while
/// <see cref="Visible"/>: enabled and on an active object.
/// </summary>
public abstract class Renderer : Component
{
    private readonly List<Material> _slots = new();
    private readonly List<bool> _owned = new();

    public bool Visible => IsActiveAndEnabled;

    /// <summary>The first slot, without copying; setting it replaces the first slot by a shared material.</summary>
    public Material? SharedMaterial
    {
        get => _slots.Count > 0 ? _slots[0] : null;
        set
        {
            if (value is null) { SetSharedMaterials(); return; }
            SetSlot(0, value, owned: false);
        }
    }

    public IReadOnlyList<Material> SharedMaterials => _slots;

    public void SetSharedMaterials(params Material[] materials)
    {
        _slots.Clear();
        _owned.Clear();
        foreach (var m in materials)
        {
            _slots.Add(m);
            _owned.Add(false);
        }
    }

    /// <summary>
    /// This renderer's own first material, copied from the shared one on first access (a white
    /// one if there is none). Setting it makes the given material this renderer's own as it is,
    /// without a copy, so several renderers can be given one instance on purpose.
    /// </summary>
    public Material Material
    {
        get
        {
            if (_slots.Count == 0) SetSlot(0, new Material($"{Object.Name} (instance)"), owned: true);
            return GetMaterial(0);
        }
        set => SetSlot(0, value, owned: true);
    }

    /// <summary>Every slot as this renderer's own instance.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (int i = 0; i < _slots.Count; i++) GetMaterial(i);
            return _slots;
        }
    }

    /// <summary>The own instance of one slot, copied from the shared material on first access.</summary>
    public Material GetMaterial(int index)
    {
        if ((uint)index >= (uint)_slots.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{Object.Name} has {_slots.Count} material slots, not index {index}.");
        if (!_owned[index])
        {
            _slots[index] = _slots[index].Copy($"{_slots[index].Name} (instance)");
            _owned[index] = true;
        }
        return _slots[index];
    }

    /// <summary>The box the drawn shape fills in world space.</summary>
    public abstract Bounds Bounds { get; }

    private void SetSlot(int index, Material material, bool owned)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (index < _slots.Count)
        {
            _slots[index] = material;
            _owned[index] = owned;
            return;
        }
        _slots.Add(material);
        _owned.Add(owned);
    }
}
