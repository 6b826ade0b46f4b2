using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the world pose
/// computed on demand. Rotations are quaternions; Euler angles are degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private long worldMatrixVersion = -1;
    private Matrix4x4 worldInverse = Matrix4x4.Identity;
    private long worldInverseVersion = -1;
    private static long lastStamp;
    private long localStamp = NextStamp();
    private List<ITransformWatcher>? watchers;
    /// <summary>Watchers on this transform and below it: a move here has someone to tell only while this is above zero.</summary>
    private int watchedBelow;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent?.Root ?? this;
    public string Name => GameObject.Name;

    /// <summary>Grows whenever this transform or any ancestor changes, so caches can tell they are stale.</summary>
    /// <remarks>Every change takes a stamp newer than any before, so the newest stamp up the chain
    /// only ever grows, also when the transform moves under a parent that changed long ago.</remarks>
    public long Version => Parent is null ? localStamp : Math.Max(localStamp, Parent.Version);

    public Transform GetChild(int index) => children[index];
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>
    /// Normalizing here stops rounding error from building up when Rotate multiplies turn upon
    /// turn.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    public Vector3 LocalEulerAngles
    {
        get => Engine.EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = Engine.EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// Vectors are rows, so the leftmost factor acts first: with scale 2 and position (10, 0, 0),
    /// the local point (1, 0, 0) lands at (12, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            long version = Version;
            if (version != worldMatrixVersion)
            {
                // Reading the parent's matrix recurses upward, refreshing stale ancestors on the
                // way.
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                worldMatrixVersion = version;
            }
            return worldMatrix;
        }
    }

    /// <summary>Kept until the transform or an ancestor changes, as the forward matrix is: a point test
    /// (is this corner inside that box?) asks for it many times a frame.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            long version = Version;
            if (version != worldInverseVersion)
            {
                worldInverse = Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                worldInverseVersion = version;
            }
            return worldInverse;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand rotation acts first: local, then parent. The setter undoes the parent by
        // multiplying its inverse on the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Engine.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint it ignores position and scale and keeps
    /// the vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Each assignment takes its own stamp, so a caller remembering Version, as BodyPoses does,
    /// must read it after this returns.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns about an axis given in local space.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * MathF.PI / 180f);

    /// <summary>Points the forward (+Z) axis at a world point, keeping world up as up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 forward = target - Position;
        // Within a millionth of a unit there is no usable direction, and normalizing a zero vector
        // would give NaN, so the rotation stays as it is.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), worldUp);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        Vector3 right = Vector3.Cross(up, forward);
        // The cross product vanishes when forward runs along up. Looking straight up with Y as up,
        // X × Y gives (0, 0, 1) as right instead.
        if (right.LengthSquared() < 1e-8f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        Vector3 trueUp = Vector3.Cross(forward, right);
        // The rows are where the X, Y and Z axes end up, so rotating +Z by the result gives
        // forward.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            // Only direct children of the node reached so far are searched, and the first match in
            // sibling order wins: "Arm/Hand" needs Arm directly below this transform.
            current = current.children.FirstOrDefault(c => c.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as its own child, which is how SetParent also refuses to parent an object
    /// to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        Parent?.children.Remove(this);
        Parent?.CountWatchers(-watchedBelow);
        Parent = parent;
        parent?.children.Add(this);
        parent?.CountWatchers(watchedBelow);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Touch();
        GameObject.OnParentChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        // The index applies to the list without this transform, and out-of-range values go to the
        // nearest end: moving A to 2 in A, B, C gives B, C, A.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    internal void RemoveDestroyedChildren() => children.RemoveAll(static c => c.GameObject.IsDestroyed);

    /// <summary>
    /// A parent scale near zero leaves the value undivided, avoiding infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void Touch()
    {
        localStamp = NextStamp();
        if (watchedBelow > 0) TellWatchers();
    }

    /// <summary>Asks to be told whenever this transform's world pose may have changed.</summary>
    internal void Watch(ITransformWatcher watcher)
    {
        (watchers ??= new()).Add(watcher);
        CountWatchers(1);
    }

    internal void Unwatch(ITransformWatcher watcher)
    {
        if (watchers is not null && watchers.Remove(watcher)) CountWatchers(-1);
    }

    private void CountWatchers(int change)
    {
        if (change == 0) return;
        for (Transform? t = this; t is not null; t = t.Parent) t.watchedBelow += change;
    }

    private void TellWatchers()
    {
        if (watchers is not null)
            foreach (var watcher in watchers) watcher.TransformMoved();
        foreach (var child in children)
            if (child.watchedBelow > 0) child.TellWatchers();
    }

    private static long NextStamp() => Interlocked.Increment(ref lastStamp);
}
