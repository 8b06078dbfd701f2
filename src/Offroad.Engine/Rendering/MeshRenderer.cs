namespace Offroad.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material?[] _materials = [null];
    private Bounds _worldBounds;
    private int _boundsTransformVersion = -1;
    private Mesh? _boundsMesh;
    private int _boundsMeshVersion = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>The first material slot; the whole mesh is drawn with it.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = [value];
            else _materials[0] = value;
        }
    }

    /// <summary>Every material slot of the renderer (the same array, so edits through it stick).</summary>
    public Material?[] Materials
    {
        get => _materials;
        set => _materials = value ?? [];
    }

    /// <summary>Static scenery is merged with its neighbours when a scene loads, to save draw calls.</summary>
    public bool IsStatic { get; set; }

    /// <summary>At which distances it is drawn; near and far versions of static scenery are merged apart.</summary>
    public DrawRange DrawRange { get; set; }

    /// <summary>True while some enabled camera's view holds the renderer's bounds.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The merged batch drawing this renderer, if any; the backend then skips it.</summary>
    public StaticBatch? Batch { get; internal set; }

    /// <summary>The mesh's bounds after the object's transform, in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var transformVersion = Transform.Version;
            if (Mesh is null) return new Bounds(Transform.Position, Transform.Position);
            if (transformVersion != _boundsTransformVersion || !ReferenceEquals(Mesh, _boundsMesh) || Mesh.Version != _boundsMeshVersion || _boundsTransformVersion < 0)
            {
                _worldBounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = transformVersion;
                _boundsMesh = Mesh;
                _boundsMeshVersion = Mesh.Version;
            }
            return _worldBounds;
        }
    }

    protected override void OnEnable() => Host.Rendering.Register(this);

    protected override void OnDisable()
    {
        // A hidden renderer is seen by no camera; it is tested afresh once enabled again.
        IsVisible = false;
        Host.Rendering.Unregister(this);
    }
}
