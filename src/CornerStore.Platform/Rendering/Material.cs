namespace CornerStore.Platform.Rendering;

/// <summary>How a surface is shaded: its colour (times the vertex colours), an optional texture and flags.</summary>
public sealed class Material
{
    private Color _color = Color.White;
    private Picture? _texture;
    private bool _unlit, _transparent, _doubleSided;
    private Color _emissive = Color.Black;

    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material") : this(name) => _color = color;

    public string Name { get; set; }

    /// <summary>Multiplies the vertex colours; its alpha is the opacity of a transparent material.</summary>
    public Color Color { get => _color; set => Set(ref _color, value); }

    public Picture? Texture { get => _texture; set => Set(ref _texture, value); }

    /// <summary>Ignores lights and fog darkening: screens, signs, lamps.</summary>
    public bool Unlit { get => _unlit; set => Set(ref _unlit, value); }

    /// <summary>Light the surface gives off by itself, added to its lit colour.</summary>
    public Color Emissive { get => _emissive; set => Set(ref _emissive, value); }

    /// <summary>Blended by alpha and drawn after opaque surfaces, back to front.</summary>
    public bool Transparent { get => _transparent; set => Set(ref _transparent, value); }

    /// <summary>Both sides of each triangle are drawn (glass, thin panels).</summary>
    public bool DoubleSided { get => _doubleSided; set => Set(ref _doubleSided, value); }

    /// <summary>Bumped on every change; merged static meshes rebuild on it.</summary>
    public int Version { get; private set; }

    /// <summary>Opaque, untextured surfaces can be merged into one vertex-coloured mesh.</summary>
    public bool CanMerge => !_transparent && _texture is null;

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = _color, Texture = _texture, Unlit = _unlit, Emissive = _emissive, Transparent = _transparent, DoubleSided = _doubleSided,
    };

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    public override string ToString() => Name;
}
