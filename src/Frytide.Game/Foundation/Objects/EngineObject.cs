/*
 * Passes transform reads and writes straight to the wrapped SceneObject and keeps three tables
 * beside it: wrappers of found children by path, components by type, and modules by type. Find and
 * GetComponent ask the scene only when their table has no entry, then remember what they found.
 * Rotations travel through FromEuler and ToEuler, because the scene object is read and set in
 * Euler angles.
 */
namespace Frytide.Game.Foundation.Objects;

/// <summary>A wrapper around one scene object that caches its children and components and carries modules.</summary>
public class EngineObject(SceneObject sceneObject)
{
    private const float DegreesPerRadian = 180 / MathF.PI;

    private readonly Dictionary<Type, WrapComponents> mComponents = [];
    private readonly Dictionary<string, EngineObject> mChild = [];
    private readonly Dictionary<Type, List<IEngineModule>> mModule = [];
    /// <summary>
    /// The wrapper last assigned here; a scene parent set by other means, as by AddChild, does not
    /// show in it.
    /// </summary>
    private EngineObject? mParent;

    public EngineObject(string name)
        : this(new SceneObject(name))
    {
    }

    public SceneObject SceneObject { get; } = sceneObject;

    /// <summary>A scene object is its own transform.</summary>
    public SceneObject Transform => SceneObject;

    public bool IsDisposed { get => field || SceneObject.IsDestroyed; private set; }

    public Vector3 LocalPosition { get => SceneObject.LocalPosition; set => SceneObject.LocalPosition = value; }

    public Vector3 Position { get => SceneObject.Position; set => SceneObject.Position = value; }

    public Vector3 EulerAngles { get => SceneObject.Euler; set => SceneObject.Euler = value; }

    public Vector3 LocalEulerAngles { get => SceneObject.LocalEuler; set => SceneObject.LocalEuler = value; }

    public Quaternion Rotation { get => FromEuler(EulerAngles); set => EulerAngles = ToEuler(value); }

    public Quaternion LocalRotation { get => FromEuler(LocalEulerAngles); set => LocalEulerAngles = ToEuler(value); }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Turns about z only and clears the other two angles: (0, 1, 0) gives Atan2(1, 0), hence
        // Euler angles (0, 0, 90).
        set => EulerAngles = new Vector3(0, 0, MathF.Atan2(value.Y, value.X) * DegreesPerRadian);
    }

    public Vector3 LocalScale { get => SceneObject.LocalScale; set => SceneObject.LocalScale = value; }

    public Vector3 LossyScale => SceneObject.WorldScale;

    public bool Active { get => SceneObject.Active; set => SceneObject.Active = value; }

    /// <summary>Setting it also moves the object to its new parent's origin.</summary>
    public EngineObject? Parent
    {
        get => mParent;
        set
        {
            ParentWithoutPosition = value;
            // After the parent is set, because the position is local to it.
            LocalPosition = Vector3.Zero;
        }
    }

    public EngineObject? ParentWithoutPosition
    {
        get => mParent;
        set
        {
            mParent = value;
            SceneObject.SetParent(value?.SceneObject);
        }
    }

    public void AddChild(SceneObject child) => child.SetParent(SceneObject);

    public EngineObject? Find(string path)
    {
        // A miss is not stored, so a child added later can still be found; a hit returns the same
        // wrapper each time, with its modules.
        if (!mChild.TryGetValue(path, out var child) && SceneObject.Find(path) is { } found)
        {
            mChild[path] = child = new EngineObject(found);
        }

        return child;
    }

    public void LookAt(EngineObject target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>Points the object's z axis at the point.</summary>
    public void LookAt(Vector3 point, Vector3? worldUp = null)
    {
        // CreateWorld points the negative z axis along its direction.
        var turned = Matrix4x4.CreateWorld(Vector3.Zero, Position - point, worldUp ?? Vector3.UnitY);
        // If the point is the object's own position, or lies exactly along worldUp from it,
        // normalising a zero vector leaves NaN in M11, and the old rotation stays.
        if (float.IsFinite(turned.M11))
        {
            Rotation = Quaternion.CreateFromRotationMatrix(turned);
        }
    }

    public bool Equals(SceneObject? other) => other == SceneObject;

    public void Dispose()
    {
        IsDisposed = true;
        SceneObject.Destroy();
    }

    public EngineObject Clone() => new(SceneObject.Clone());

    public T AddComponent<T>()
        where T : Component, new() => Remember(SceneObject.AddComponent<T>());

    public T? GetComponent<T>()
        where T : Component
    {
        if (mComponents.TryGetValue(typeof(T), out var cached))
        {
            return (T?)cached.First;
        }

        return SceneObject.GetComponent<T>() is { } found ? Remember(found) : null;
    }

    public T? GetOrAddComponent<T>()
        where T : Component, new() =>
        mComponents.TryGetValue(typeof(T), out var cached) ? (T?)cached.First : Remember(SceneObject.GetOrAddComponent<T>());

    public List<T> GetComponents<T>()
        where T : Component
    {
        var found = SceneObject.GetComponents<T>();
        // Replaces the entry, so components remembered one by one are not listed twice, and copies
        // the list, so the caller may change the result.
        mComponents[typeof(T)] = new WrapComponents([.. found]);
        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Filed under T as written or inferred at the call; DestoryModule looks under the module's own
    /// class.
    /// </summary>
    public void AddModule<T>(T module)
        where T : IEngineModule
    {
        mModule.TryAdd(typeof(T), []);
        mModule[typeof(T)].Add(module);
    }

    public T? GetModule<T>()
        where T : IEngineModule => GetModules<T>().Front();

    /// <summary>
    /// Returns a new list, so modules may be removed while the caller goes through it.
    /// </summary>
    public List<T> GetModules<T>()
        where T : IEngineModule => [.. mModule.GetValueOrDefault(typeof(T), []).Cast<T>()];

    public void DestoryModule(IEngineModule module) => mModule.GetValueOrDefault(module.GetType())?.Remove(module);

    private static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees / DegreesPerRadian;
        // Applies roll about z first, then pitch about x, then yaw about y; ToEuler relies on this
        // order.
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private static Vector3 ToEuler(Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        // With that order M32 is minus the sine of the pitch; the clamp keeps a rounding error
        // past 1 from making Asin return NaN. Pitch stays within 90 degrees either way, so 120
        // about x comes back as 60 with yaw and roll turned by 180, the same rotation.
        var pitch = MathF.Asin(Math.Clamp(-matrix.M32, -1, 1));
        return new Vector3(pitch, MathF.Atan2(matrix.M31, matrix.M33), MathF.Atan2(matrix.M12, matrix.M22)) * DegreesPerRadian;
    }

    private T Remember<T>(T component)
        where T : Component
    {
        mComponents.TryAdd(typeof(T), new WrapComponents([]));
        mComponents[typeof(T)].Components.Add(component);
        return component;
    }

    private sealed record WrapComponents(List<Component> Components)
    {
        public Component? First => Components.Front();
    }
}
